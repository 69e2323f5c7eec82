namespace Tessal.Core;

/// <summary>One log line of an SDK module; <see cref="eventType"/> is its severity.</summary>
/// <param name="sourceName">Who logs: the short class name of the publishing object, or a name given by the caller.</param>
public readonly record struct LoggerSharedEvent(string sourceName, EventType eventType, string message)
{
    public static LoggerSharedEvent CreateMessage(object sourceObject, string message) => new(NameOf(sourceObject), EventType.Message, message);

    public static LoggerSharedEvent CreateMessage(string sourceName, string message) => new(sourceName, EventType.Message, message);

    public static LoggerSharedEvent CreateWarning(object sourceObject, string message) => new(NameOf(sourceObject), EventType.Warning, message);

    public static LoggerSharedEvent CreateWarning(string sourceName, string message) => new(sourceName, EventType.Warning, message);

    public static LoggerSharedEvent CreateError(object sourceObject, string message) => new(NameOf(sourceObject), EventType.Error, message);

    public static LoggerSharedEvent CreateError(string sourceName, string message) => new(sourceName, EventType.Error, message);

    /// <summary>The short name of the object's run-time class, without its namespace.</summary>
    internal static string NameOf(object sourceObject)
    {
        ArgumentNullException.ThrowIfNull(sourceObject);
        return sourceObject.GetType().Name;
    }
}
