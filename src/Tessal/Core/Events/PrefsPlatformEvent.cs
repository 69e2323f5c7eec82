/*
 * Pairs Success and Error with two sources, resolving and writing saved data. PrefsMasterEvent has
 * a writePrefsSuccess too, but delivery goes by record type, so each reaches only its own
 * subscribers.
 */
namespace Tessal.Core;

/// <summary>An outcome of saved data kept on the distribution platform.</summary>
public readonly record struct PrefsPlatformEvent(EventSource eventSource, EventType eventType)
{
    public static readonly PrefsPlatformEvent resolvePrefsSuccess = new(EventSource.ResolvePrefs, EventType.Success);
    public static readonly PrefsPlatformEvent resolvePrefsError = new(EventSource.ResolvePrefs, EventType.Error);
    public static readonly PrefsPlatformEvent writePrefsSuccess = new(EventSource.WritePrefs, EventType.Success);
    public static readonly PrefsPlatformEvent writePrefsError = new(EventSource.WritePrefs, EventType.Error);
}
