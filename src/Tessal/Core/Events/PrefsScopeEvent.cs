namespace Tessal.Core;

/// <summary>A request from a saved-data container to the saved-data service.</summary>
public readonly record struct PrefsScopeEvent(EventSource eventSource, EventType eventType)
{
    public static readonly PrefsScopeEvent writePrefsRequest = new(EventSource.WritePrefs, EventType.Request);
}
