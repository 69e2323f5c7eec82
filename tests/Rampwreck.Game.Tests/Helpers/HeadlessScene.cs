namespace Rampwreck.Game.Tests.Helpers;

/// <summary>A bare headless runtime with scripted input and a log to read, for the scripts that need no SDK.</summary>
internal sealed class HeadlessScene : IDisposable
{
    public HeadlessScene(float fixedStep = 0.02f)
    {
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [Log], FixedDeltaTime = fixedStep, Seed = 11 });
        Runtime.Input.Source = Input;
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; } = new();

    public ScriptedInputSource Input { get; } = new();

    /// <summary>The messages logged with <paramref name="type"/>, oldest first.</summary>
    public string[] Lines(LogType type) => Log.Entries.Where(entry => entry.Type == type).Select(entry => entry.Message).ToArray();

    /// <summary>Holds <paramref name="key"/> down for one frame and lets it go in the next.</summary>
    public void Tap(KeyCode key, float frame = 1f / 60f)
    {
        Input.Press(key);
        Runtime.Step(frame);
        Input.Release(key);
        Runtime.Step(frame);
    }

    public void Dispose() => Runtime.Dispose();
}
