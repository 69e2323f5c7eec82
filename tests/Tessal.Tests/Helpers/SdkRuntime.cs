using Vantor;

namespace Tessal.Tests.Helpers;

/// <summary>Builds engine runtimes for the SDK tests: a log the test can read, in-memory storage unless one is given.</summary>
public static class SdkRuntime
{
    public static Runtime Create(out CapturingLogSink log, IKeyValueStorage? storage = null, bool isEditor = false)
    {
        log = new CapturingLogSink();
        return new Runtime(new RuntimeOptions { LogSinks = [log], Storage = storage, IsEditor = isEditor });
    }

    /// <summary>The messages logged with <paramref name="type"/>, oldest first.</summary>
    public static string[] Lines(this CapturingLogSink log, LogType type) =>
        log.Entries.Where(entry => entry.Type == type).Select(entry => entry.Message).ToArray();
}
