namespace Vantor;

/// <summary>
/// Writes entries from a least severity up to standard error: standard output belongs to machine-readable results
/// (the <c>sim</c> and <c>bench</c> commands print JSON there).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter writer;
    private readonly LogType least;

    /// <param name="least">The least severe entries written; the default writes every entry.</param>
    public ConsoleLogSink(LogType least = LogType.Log)
        : this(Console.Error, least)
    {
    }

    public ConsoleLogSink(TextWriter writer, LogType least = LogType.Log)
    {
        ArgumentNullException.ThrowIfNull(writer);
        this.writer = writer;
        this.least = least;
    }

    public void Write(LogEntry entry)
    {
        if (entry.Type >= least)
            writer.WriteLine(LogLine.Format(entry));
    }
}
