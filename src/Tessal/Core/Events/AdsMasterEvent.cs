/*
 * Carries the decisions and outcomes of the ads service as value records, each pairing a source
 * with a type. Records without timing are shared static values built by the two-argument
 * constructor, which sets both second counts to 0, while InvokeCountdown builds one per call
 * because its seconds vary. Equality covers all four values, so a handler can compare a received
 * record with these fields directly.
 */
namespace Tessal.Core;

/// <summary>A decision or outcome of the ads service.</summary>
/// <param name="warningSeconds">Seconds of the countdown's warning phase, before the game pauses.</param>
/// <param name="pauseSeconds">Seconds of the countdown's phase after the game paused.</param>
public readonly record struct AdsMasterEvent(EventSource eventSource, EventType eventType, int warningSeconds, int pauseSeconds)
{
    public static readonly AdsMasterEvent invokeInterstitial = new(EventSource.Interstitial, EventType.Invoke);
    public static readonly AdsMasterEvent interstitialBegin = new(EventSource.Interstitial, EventType.Begin);
    public static readonly AdsMasterEvent interstitialClose = new(EventSource.Interstitial, EventType.Close);
    public static readonly AdsMasterEvent interstitialError = new(EventSource.Interstitial, EventType.Error);
    public static readonly AdsMasterEvent interruptCountdown = new(EventSource.Countdown, EventType.Interrupt);
    public static readonly AdsMasterEvent countdownBegin = new(EventSource.Countdown, EventType.Begin);
    public static readonly AdsMasterEvent countdownClose = new(EventSource.Countdown, EventType.Close);
    public static readonly AdsMasterEvent invokeRewarded = new(EventSource.Rewarded, EventType.Invoke);
    public static readonly AdsMasterEvent rewardedBegin = new(EventSource.Rewarded, EventType.Begin);
    public static readonly AdsMasterEvent rewardedClose = new(EventSource.Rewarded, EventType.Close);
    public static readonly AdsMasterEvent rewardedError = new(EventSource.Rewarded, EventType.Error);

    public AdsMasterEvent(EventSource eventSource, EventType eventType)
        : this(eventSource, eventType, 0, 0)
    {
    }

    /// <summary>
    /// InvokeCountdown(3, 2) gives (Countdown, Invoke, 3, 2), which does not equal new(Countdown,
    /// Invoke) with its 0 and 0; recognise it by source and type. The seconds are not
    /// range-checked.
    /// </summary>
    public static AdsMasterEvent InvokeCountdown(int warningSeconds, int pauseSeconds) =>
        new(EventSource.Countdown, EventType.Invoke, warningSeconds, pauseSeconds);
}
