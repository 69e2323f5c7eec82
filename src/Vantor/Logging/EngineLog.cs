namespace Vantor;

/// <summary>
/// The engine log: every entry goes to every sink, one entry at a time, so routines on other threads
/// (audio, loading) can log without interleaving lines in the file. The log owns its sinks and disposes them.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly ILogSink[] sinks;
    private readonly Lock gate = new();

    /// <param name="sinks">Where entries go; the console when null.</param>
    public EngineLog(IEnumerable<ILogSink>? sinks = null)
    {
        this.sinks = sinks is null ? [new ConsoleLogSink()] : [.. sinks];
    }

    public void Log(object? message) => Write(LogType.Log, message);

    public void LogWarning(object? message) => Write(LogType.Warning, message);

    public void LogError(object? message) => Write(LogType.Error, message);

    /// <summary>Logs the exception's type, message and stack trace as an error.</summary>
    public void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogType.Error, exception);
    }

    public void Write(LogType type, object? message)
    {
        var entry = new LogEntry(type, message?.ToString() ?? "Null", DateTime.UtcNow);
        lock (gate)
        {
            foreach (var sink in sinks)
                sink.Write(entry);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var sink in sinks)
                (sink as IDisposable)?.Dispose();
        }
    }
}
