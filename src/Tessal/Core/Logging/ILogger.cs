namespace Tessal.Core;

/// <summary>Writes SDK log lines; an object source stands for the short name of its run-time class.</summary>
public interface ILogger
{
    void Message(string source, string message);

    void Message(object source, string message);

    void Warning(string source, string message);

    void Warning(object source, string message);

    void Error(string source, string message);

    void Error(object source, string message);
}
