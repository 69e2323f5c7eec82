namespace Vantor;

/// <summary>
/// Writes every severity to standard error: standard output belongs to machine-readable results
/// (the <c>sim</c> and <c>bench</c> commands print JSON there).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter writer;

    public ConsoleLogSink()
        : this(Console.Error)
    {
    }

    public ConsoleLogSink(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        this.writer = writer;
    }

    public void Write(LogEntry entry) => writer.WriteLine(LogLine.Format(entry));
}
