namespace Vantor;

/// <summary>
/// A destination of log lines. <see cref="EngineLog"/> serialises calls, so a sink needs no locking of its own
/// unless it is read from another thread.
/// </summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
