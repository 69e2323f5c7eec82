/*
 * Turns published log records and direct ILogger calls into engine log lines. The constructor
 * subscribes the object, so records reach OnEvent until Dispose, while the ILogger methods work
 * without the subscription. Both routes end in LogByString, which applies the editor switch and
 * adds the markup chosen at construction.
 */
using Vantor;

namespace Tessal.Core;

/// <summary>
/// Writes the SDK's <see cref="LoggerSharedEvent"/> records to the engine log as "source: message". Inside the editor
/// the source is marked up for the editor's console, and <see cref="RuntimeSettings.EditorLogger"/> can silence it.
/// Dispose it to stop it receiving records.
/// </summary>
public sealed class VantorEngineLogger : ILogger, ISubscriber<LoggerSharedEvent>, IDisposable
{
    private readonly string editorPrefix;
    private readonly string editorPostfix;
    private readonly IEventAggregator eventAggregator;
    private readonly RuntimeSettings runtimeSettings;

    public VantorEngineLogger(IEventAggregator eventAggregator, RuntimeSettings runtimeSettings)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(runtimeSettings);
        var inEditor = Application.isEditor;
        editorPrefix = inEditor ? "<color=white><b>" : string.Empty;
        editorPostfix = inEditor ? "</b></color>" : string.Empty;
        this.eventAggregator = eventAggregator;
        this.runtimeSettings = runtimeSettings;
        // Comes after the fields are set, because a record can be delivered as soon as this object
        // is in the list.
        eventAggregator.Subscribe(this);
    }

    public void Message(string source, string message) => LogByString(source, message, LogType.Log);

    public void Message(object source, string message) => LogByObject(source, message, LogType.Log);

    public void Warning(string source, string message) => LogByString(source, message, LogType.Warning);

    public void Warning(object source, string message) => LogByObject(source, message, LogType.Warning);

    public void Error(string source, string message) => LogByString(source, message, LogType.Error);

    public void Error(object source, string message) => LogByObject(source, message, LogType.Error);

    public void OnEvent(LoggerSharedEvent eventToHandle)
    {
        // Types other than Message and Warning, even Begin or Close, are written as errors rather
        // than dropped.
        var logType = eventToHandle.eventType switch
        {
            EventType.Message => LogType.Log,
            EventType.Warning => LogType.Warning,
            _ => LogType.Error,
        };
        LogByString(eventToHandle.sourceName, eventToHandle.message, logType);
    }

    /// <summary>
    /// A second call finds no subscription and does nothing. Disposing while a LoggerSharedEvent is
    /// being delivered changes the subscriber list, which makes Publish throw.
    /// </summary>
    public void Dispose() => eventAggregator.Unsubscribe(this);

    /// <summary>
    /// The name is resolved before the editor switch is checked, so a null source throws even when
    /// logging is silenced.
    /// </summary>
    private void LogByObject(object source, string message, LogType logType) =>
        LogByString(LoggerSharedEvent.NameOf(source), message, logType);

    private void LogByString(string source, string message, LogType logType)
    {
        // The setting is read on each call in the editor and ignored outside it.
        if (Application.isEditor && !runtimeSettings.EditorLogger)
            return;
        Runtime.Current.Log.Write(logType, editorPrefix + source + editorPostfix + ": " + message);
    }
}
