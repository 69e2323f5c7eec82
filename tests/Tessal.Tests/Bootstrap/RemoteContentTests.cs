/*
 * Checks how the remote modules deliver content and errors through callbacks. Bundle assets are
 * requested from the TessalSDK facade, while streamed files go through a module that Streaming
 * builds over a temporary folder. In both cases the request returns first and the test must step
 * the engine's frames before the callback's result can be seen. Bundle loads and refused paths get
 * a fixed number of frames, but real file reads depend on another thread and are awaited with
 * StepUntil up to ReadLimit.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Bootstrap;

/// <summary>Remote content of the bootstrapped SDK: bundle assets from the engine's resources, files from the streaming folder.</summary>
[Collection(SdkCollection.Name)]
public sealed class RemoteContentTests
{
    // The files are read on another thread, whose results the frames only hand over.
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_bundle_asset_arrives_in_the_next_frame_and_a_missing_one_reports_its_error()
    {
        using var rig = SdkRig.Start();
        RuntimeSettings? found = null;
        string? missing = null;

        TessalSDK.Remote.LoadBundleAsset<RuntimeSettings>("TessalSDK", "RuntimeSettings", settings => found = settings);
        TessalSDK.Remote.LoadBundleAsset<RuntimeSettings>("TessalSDK", "Nothing", static _ => { }, error => missing = error);
        // The callback changes found later, so its value is copied here, before any frame runs, to
        // prove that nothing was delivered inside the call.
        var foundInsideTheCall = found;
        rig.Runtime.Run(2);

        Assert.Null(foundInsideTheCall);
        Assert.Same(Resources.Load<RuntimeSettings>(RuntimeSettings.ResourcePath), found);
        Assert.Equal("Bundle asset TessalSDK/Nothing of type RuntimeSettings not found.", missing);
        Assert.Contains("VantorEngineRemoteBundles: Bundle asset TessalSDK/Nothing of type RuntimeSettings not found.", rig.Log.Lines(LogType.Error));
    }

    [Fact]
    public void Streamed_text_and_json_arrive_on_the_main_thread_in_a_later_frame()
    {
        using var rig = SdkRig.Start();
        using var folder = new TemporaryDirectory();
        Directory.CreateDirectory(Path.Combine(folder.Path, "levels"));
        File.WriteAllText(Path.Combine(folder.Path, "levels", "notes.txt"), "ramp first");
        File.WriteAllText(Path.Combine(folder.Path, "levels", "scores.json"), "[3, 5, 8]");
        var streaming = Streaming(folder.Path);
        // The test's own thread steps the frames, so its id is the one both callbacks must report.
        var mainThread = Environment.CurrentManagedThreadId;
        string? text = null;
        int[]? scores = null;
        var deliveredOn = new List<int>();

        streaming.LoadText("levels/notes.txt", value => { text = value; deliveredOn.Add(Environment.CurrentManagedThreadId); });
        streaming.LoadJson<int[]>("levels/scores.json", value => { scores = value; deliveredOn.Add(Environment.CurrentManagedThreadId); });
        // Each callback stores its value before adding its thread id, so a count of 2 means that
        // text and scores are both set. The last argument describes the progress so far.
        rig.Runtime.StepUntil("both streamed files arrive", () => deliveredOn.Count == 2, ReadLimit, () => $"text {text ?? "none"}, scores {(scores is null ? "none" : string.Join(", ", scores))}");

        Assert.Equal("ramp first", text);
        Assert.Equal([3, 5, 8], scores!);
        Assert.All(deliveredOn, thread => Assert.Equal(mainThread, thread));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("levels/../../outside.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void A_path_that_leaves_the_streaming_folder_is_refused_without_reading(string path)
    {
        using var rig = SdkRig.Start();
        using var folder = new TemporaryDirectory();
        // The root lies one level below the temporary folder, so that the file outside it really
        // exists. For example, levels/../../outside.txt goes down one level and up two and lands
        // on that file, whose text would reach read if the path were followed.
        var inner = Path.Combine(folder.Path, "streaming");
        Directory.CreateDirectory(inner);
        File.WriteAllText(Path.Combine(folder.Path, "outside.txt"), "secret");
        string? read = null;
        string? error = null;

        Streaming(inner).LoadText(path, value => read = value, reason => error = reason);
        rig.Runtime.Run(3);

        Assert.Null(read);
        Assert.Equal($"Streaming path {path} is not inside the streaming folder.", error);
        Assert.Contains($"VantorEngineRemoteStreaming: {error}", rig.Log.Lines(LogType.Error));
    }

    [Fact]
    public void A_missing_file_reports_its_error()
    {
        using var rig = SdkRig.Start();
        using var folder = new TemporaryDirectory();
        string? error = null;

        Streaming(folder.Path).LoadBytes("absent.bin", static _ => { }, reason => error = reason);
        rig.Runtime.StepUntil("the failed read reports its error", () => error is not null, ReadLimit, () => "no error yet");

        // Only the start is compared, because the rest of the message carries the reason for the
        // failed read.
        Assert.StartsWith("Streaming absent.bin failed: ", error);
    }

    // The streaming module as the bootstrap builds it, over a folder of the test's own.
    private static VantorEngineRemoteStreaming Streaming(string root)
    {
        // Borrowing the aggregator of the bootstrapped JSCallbacks object lets the module's errors
        // reach the engine log. The object exists only once SdkRig.Start has run, so call this
        // after it.
        var callbacks = GameObject.Find(JSCallbacks.ObjectName)!.GetComponent<JSCallbacks>()!;
        return new VantorEngineRemoteStreaming(callbacks.eventAggregator!, new EventDispatcher(), root);
    }
}
