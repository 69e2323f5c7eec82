namespace Tessal.Core;

/// <summary>The logger of platforms that keep the SDK silent: it writes nothing.</summary>
public sealed class DecoyLogger : ILogger
{
    public void Message(string source, string message)
    {
    }

    public void Message(object source, string message)
    {
    }

    public void Warning(string source, string message)
    {
    }

    public void Warning(object source, string message)
    {
    }

    public void Error(string source, string message)
    {
    }

    public void Error(object source, string message)
    {
    }
}
