namespace Tessal.Core;

/// <summary>An outcome of the saved-data service.</summary>
public readonly record struct PrefsMasterEvent(EventSource eventSource, EventType eventType)
{
    public static readonly PrefsMasterEvent writePrefsSuccess = new(EventSource.WritePrefs, EventType.Success);
}
