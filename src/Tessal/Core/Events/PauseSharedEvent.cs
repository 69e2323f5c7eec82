namespace Tessal.Core;

/// <summary>A pause source asking for the game to be paused (true) or releasing its share of the pause (false).</summary>
public readonly record struct PauseSharedEvent(EventSource eventSource, bool pauseValue)
{
    public static PauseSharedEvent CreatePauseValue(EventSource eventSource, bool pauseValue) => new(eventSource, pauseValue);
}
