namespace Tessal.Core;

/// <summary>An outcome of a social feature of the platform.</summary>
/// <param name="eventValue">The platform's answer as received (a leaderboard text), or null when it sent none.</param>
public readonly record struct SocialsPlatformEvent(EventSource eventSource, EventType eventType, string? eventValue)
{
    public static readonly SocialsPlatformEvent scoreTableError = new(EventSource.ScoreTable, EventType.Error);

    public SocialsPlatformEvent(EventSource eventSource, EventType eventType)
        : this(eventSource, eventType, null)
    {
    }
}
