namespace Tessal.Core;

/// <summary>A milestone of the SDK facade.</summary>
public readonly record struct RootMasterEvent(EventSource eventSource, EventType eventType)
{
    public static readonly RootMasterEvent constructorSuccess = new(EventSource.Constructor, EventType.Success);
}
