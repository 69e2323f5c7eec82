namespace Tessal.Modules;

/// <summary>Reports named game events to the platform's analytics.</summary>
public interface IEventsReporter
{
    void Report(string eventName);

    void Report(string eventName, EventStatus eventStatus);

    void Report(string eventName, IReadOnlyDictionary<string, object> eventParameters);
}
