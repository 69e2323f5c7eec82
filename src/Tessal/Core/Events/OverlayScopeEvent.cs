namespace Tessal.Core;

/// <summary>A request to the overlay from another part of the ads service.</summary>
public readonly record struct OverlayScopeEvent(EventSource eventSource, EventType eventType)
{
    public static readonly OverlayScopeEvent invokeInterstitial = new(EventSource.Interstitial, EventType.Invoke);
    public static readonly OverlayScopeEvent countdownBeforePause = new(EventSource.Countdown, EventType.BeforePause);
}
