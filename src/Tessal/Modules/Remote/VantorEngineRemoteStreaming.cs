/*
 * Reads a file as text, bytes or JSON and reports the outcome through callbacks. The three load
 * methods differ only in the reader they pass to Stream, which resolves the path, starts the read
 * as a task and leaves a routine polling it. Deliver then calls onSuccess with the result, or Fail
 * with the reason. A refused path goes straight to Fail, and no read is started.
 */
using System.Collections;
using System.Text.Json;
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>
/// Streams files from the game's streaming folder on a worker and hands each result over on the main thread in a
/// later frame. A path must stay inside the folder: rooted paths and paths that climb out of it are refused, so a
/// path coming from outside data can never read other files.
/// </summary>
public sealed class VantorEngineRemoteStreaming : IRemoteStreaming
{
    /// <summary>The streaming folder beside the executable when no other is given.</summary>
    public static readonly string DefaultStreamingRoot = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    private readonly IEventAggregator eventAggregator;
    private readonly IEventDispatcher eventDispatcher;
    private readonly string streamingRoot;

    public VantorEngineRemoteStreaming(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher)
        : this(eventAggregator, eventDispatcher, DefaultStreamingRoot)
    {
    }

    public VantorEngineRemoteStreaming(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher, string streamingRoot)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(eventDispatcher);
        ArgumentException.ThrowIfNullOrWhiteSpace(streamingRoot);
        this.eventAggregator = eventAggregator;
        this.eventDispatcher = eventDispatcher;
        // The prefix check in FileInRoot appends one separator, so the root is made absolute and
        // loses its trailing one; "/game/StreamingAssets/" kept as given would end in two and
        // match no file.
        this.streamingRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(streamingRoot));
    }

    public void LoadText(string path, Action<string> onSuccess, Action<string>? onError = null) =>
        Stream(path, file => File.ReadAllTextAsync(file), onSuccess, onError);

    public void LoadBytes(string path, Action<byte[]> onSuccess, Action<string>? onError = null) =>
        Stream(path, file => File.ReadAllBytesAsync(file), onSuccess, onError);

    public void LoadJson<T>(string path, Action<T> onSuccess, Action<string>? onError = null) =>
        Stream(path, ReadJson<T>, onSuccess, onError);

    private static async Task<T> ReadJson<T>(string file)
    {
        await using var stream = File.OpenRead(file);
        // The JSON text null deserializes to null for a reference type; throwing turns it into a
        // failed read, so onSuccess is not handed a null.
        return await JsonSerializer.DeserializeAsync<T>(stream) ?? throw new JsonException("the file holds null");
    }

    private void Stream<T>(string path, Func<string, Task<T>> read, Action<T> onSuccess, Action<string>? onError)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Streaming {path}."));
        if (FileInRoot(path) is not { } file)
        {
            Fail($"Streaming path {path} is not inside the streaming folder.", onError);
            return;
        }
        // Task.Run keeps opening the file off the calling thread and turns an exception thrown
        // while opening into a failed task, which Deliver reports.
        eventDispatcher.StartRoutine(Deliver(path, Task.Run(() => read(file)), onSuccess, onError));
    }

    private IEnumerator Deliver<T>(string path, Task<T> reading, Action<T> onSuccess, Action<string>? onError)
    {
        while (!reading.IsCompleted)
            yield return null;
        if (reading.IsCompletedSuccessfully)
        {
            eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Streaming {path} loaded."));
            // The task has finished, so Result does not block. An exception from onSuccess leaves
            // the routine and is not reported to onError.
            onSuccess(reading.Result);
        }
        else
        {
            // A failed task wraps its error in an AggregateException, whose inner exception has
            // the useful message; a cancelled task has no exception at all.
            var cause = reading.Exception?.InnerException?.Message ?? "the read was cancelled";
            Fail($"Streaming {path} failed: {cause}", onError);
        }
    }

    private string? FileInRoot(string? path)
    {
        // Path.Combine drops the root when the second path is rooted, so such a path is refused
        // before combining.
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path))
            return null;
        var file = Path.GetFullPath(Path.Combine(streamingRoot, path));
        // The check runs on the resolved path: "a/../b.txt" stays inside and passes. The separator
        // matters: "../StreamingAssetsOld/x" resolves to a sibling folder that shares the root's
        // text as a prefix, yet it is refused.
        return file.StartsWith(streamingRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    private void Fail(string reason, Action<string>? onError)
    {
        // The error is published even when the caller gave no onError.
        eventAggregator.Publish(LoggerSharedEvent.CreateError(this, reason));
        onError?.Invoke(reason);
    }
}
