using System.Numerics;
using Tessal.Core;
using Tessal.Modules;
using SdkBootstrap = Tessal.Core.Bootstrap;

namespace Rampwreck.Game.Tests.Helpers;

/// <summary>
/// A headless game started as the executable starts it: the SDK's resources, the vehicle content, the menu and the levels registered,
/// quick adverts on the simulated ad network, the SDK booted before anything is built. Saved data lives in its own
/// data directory, so a restart over the same directory reads back what the last run stored.
/// </summary>
internal sealed class GameRig : IDisposable
{
    public const float Frame = Steps.Frame;

    /// <summary>Adverts load in half a second; an interstitial can be closed after 2 s, a rewarded video pays after 3 s.</summary>
    public const string QuickAdverts = """{ "LoadDelaySeconds": 0.5, "RewardedSeconds": 3, "InterstitialSeconds": 2 }""";

    private readonly TemporaryDirectory? ownDirectory;
    private readonly IReadOnlyDictionary<string, string> overrides;
    private bool handedOver;

    private GameRig(string dataDirectory, TemporaryDirectory? ownDirectory, IReadOnlyDictionary<string, string> overrides,
        Func<IKeyValueStorage, IKeyValueStorage>? storage = null)
    {
        DataDirectory = dataDirectory;
        this.ownDirectory = ownDirectory;
        this.overrides = overrides;
        Log = new CapturingLogSink();
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [Log], Storage = StorageOf(dataDirectory, storage), DataDirectory = dataDirectory, Seed = 7 });
        Runtime.Input.Source = Input;
        TessalResources.Register(Runtime.Resources);
        VehicleContent.Register(Runtime.Resources);
        MenuContent.Register(Runtime.Resources, Runtime.Scenes);
        LevelCatalog.Register(Runtime.Scenes);
        ApplyOverrides();
        SdkBootstrap.Initialize();
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public ScriptedInputSource Input { get; } = new();

    public string DataDirectory { get; }

    /// <param name="overrides">Designers' JSON by resource path, laid over the quick adverts.</param>
    /// <param name="storage">Wraps the data directory's store, to watch what the game writes to it.</param>
    public static GameRig Start(IReadOnlyDictionary<string, string>? overrides = null, Func<IKeyValueStorage, IKeyValueStorage>? storage = null)
    {
        var directory = new TemporaryDirectory();
        var all = new Dictionary<string, string> { [TessalResources.AdNetworkSettingsPath] = QuickAdverts };
        foreach (var (path, json) in overrides ?? new Dictionary<string, string>())
            all[path] = json;
        return new GameRig(directory.Path, directory, all, storage);
    }

    /// <summary>Quits this run and starts the game again over the same saved data; the new run owns the directory.</summary>
    public GameRig Restart()
    {
        EndRun();
        handedOver = true;
        return new GameRig(DataDirectory, ownDirectory, overrides);
    }

    private static IKeyValueStorage StorageOf(string dataDirectory, Func<IKeyValueStorage, IKeyValueStorage>? wrap)
    {
        var file = new FileKeyValueStorage(dataDirectory);
        return wrap is null ? file : wrap(file);
    }

    /// <summary>The messages logged with <paramref name="type"/>, oldest first.</summary>
    public string[] Lines(LogType type) => Log.Entries.Where(entry => entry.Type == type).Select(entry => entry.Message).ToArray();

    public void Run(int frames) => Runtime.Run(frames, Frame);

    /// <summary>Holds <paramref name="key"/> for a frame and lets it go in the next.</summary>
    public void Tap(KeyCode key)
    {
        Input.Press(key);
        Run(1);
        Input.Release(key);
        Run(1);
    }

    public void RunFor(float seconds) => Runtime.RunFor(seconds, Frame);

    /// <summary>Presses and releases the left mouse button over <paramref name="guiRect"/>, a frame each, then lets the outcome arrive.</summary>
    public void Click(Rect guiRect)
    {
        Input.SetMousePosition(GuiSpace.GuiToScreen(guiRect.center, Screen.height));
        Input.Press(KeyCode.Mouse0);
        Runtime.Step(Frame);
        Input.Release(KeyCode.Mouse0);
        Run(3);
    }

    /// <summary>Moves the mouse over the one shown button named <paramref name="name"/>, presses and lets go, a frame each.</summary>
    public void Press(string name)
    {
        var buttons = Vantor.Object.FindObjectsOfType<Button>().Where(button => button.gameObject.name == name).ToArray();
        Press(Assert.Single(buttons));
    }

    /// <summary>Moves the mouse over <paramref name="button"/> (a button or a switch), presses and lets go, a frame each.</summary>
    public void Press(Selectable button)
    {
        Assert.True(button.interactable, $"The button \"{button.gameObject.name}\" should be pressable.");
        Input.SetMousePosition(WidgetRect.On(button.gameObject).screenRect.center);
        Run(1);
        Input.Press(KeyCode.Mouse0);
        Run(1);
        Input.Release(KeyCode.Mouse0);
        Run(1);
    }

    /// <summary>
    /// Presses the left mouse button on <paramref name="slider"/>'s track at the fraction <paramref name="from"/> of its
    /// length and drags it to each fraction of <paramref name="stops"/>, a frame each, calling <paramref name="held"/> at
    /// every stop while the button is still down; lets go at the last.
    /// </summary>
    public void Drag(Slider slider, float from, float[] stops, Action<float> held)
    {
        var track = WidgetRect.On(slider.handleRect!.transform.parent!.gameObject).screenRect;
        Vector2 At(float fraction) => new(track.xMin + fraction * track.width, track.center.Y);
        Input.SetMousePosition(At(from));
        Run(1);
        Input.Press(KeyCode.Mouse0);
        Run(1);
        foreach (float stop in stops)
        {
            Input.SetMousePosition(At(stop));
            Run(1);
            held(stop);
        }
        Input.Release(KeyCode.Mouse0);
        Run(1);
    }

    /// <summary>The interstitial that follows a run's end: waited for, watched until it can be closed, and closed.</summary>
    public void WatchTheInterstitialAfterTheRun()
    {
        Runtime.StepUntil("the interstitial after the run shows", () => TessalSDK.Ads.IsInterstitialVisible, 1f, () => Time.timeScale);
        RunFor(2.1f);
        Click(AdvertCard.CloseButtonRect);
        RunFor(1f);
        Assert.False(TessalSDK.Ads.IsInterstitialVisible);
    }

    public void Dispose()
    {
        if (handedOver)
            return;
        EndRun();
        ownDirectory?.Dispose();
    }

    private void EndRun()
    {
        TessalSDK.ForgetInstance();
        Runtime.Dispose();
    }

    private void ApplyOverrides()
    {
        using var folder = new TemporaryDirectory();
        foreach (var (path, json) in overrides)
        {
            var file = Path.Combine(folder.Path, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
        }
        Runtime.Resources.ApplyOverrides(folder.Path, Runtime.Log);
    }
}
