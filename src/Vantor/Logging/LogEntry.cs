namespace Vantor;

/// <summary>One line of the engine log. <see cref="Time"/> is UTC.</summary>
public sealed record LogEntry(LogType Type, string Message, DateTime Time);
