namespace Vantor;

/// <summary>Keeps entries in memory so tests can assert on what was logged.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();

    /// <summary>A snapshot of the entries written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return entries.ToArray();
        }
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
            entries.Add(entry);
    }

    /// <summary>Whether an entry of <paramref name="type"/> contains <paramref name="text"/> (ordinal).</summary>
    public bool Contains(LogType type, string text)
    {
        lock (gate)
            return entries.Exists(entry => entry.Type == type && entry.Message.Contains(text, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (gate)
            entries.Clear();
    }
}
