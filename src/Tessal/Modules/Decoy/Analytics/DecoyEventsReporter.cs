/*
 * Turns each report overload into one log line published through the event aggregator; the event
 * itself goes nowhere else.
 */
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>Game events on a platform without analytics: only logged.</summary>
public sealed class DecoyEventsReporter(IEventAggregator eventAggregator) : IEventsReporter
{
    private readonly IEventAggregator eventAggregator = eventAggregator ?? throw new ArgumentNullException(nameof(eventAggregator));

    public void Report(string eventName) => Log("Report " + eventName + " called.");

    public void Report(string eventName, EventStatus eventStatus) => Log(string.Format("Report {0} with status {1} called.", eventName, eventStatus));

    /// <summary>
    /// The dictionary is never read, so its contents are missing from the line and a null or empty
    /// one gives the same text.
    /// </summary>
    public void Report(string eventName, IReadOnlyDictionary<string, object> eventParameters) => Log("Report " + eventName + " with dictionary called.");

    private void Log(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, message));
}
