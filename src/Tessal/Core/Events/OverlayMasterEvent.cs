namespace Tessal.Core;

/// <summary>What the overlay is showing for an ads, payments or countdown record.</summary>
/// <param name="warningSeconds">Seconds of the countdown's warning phase, before the game pauses.</param>
/// <param name="pauseSeconds">Seconds of the countdown's phase after the game paused.</param>
public readonly record struct OverlayMasterEvent(EventSource eventSource, EventType eventType, int warningSeconds, int pauseSeconds)
{
    public static readonly OverlayMasterEvent interstitialLoading = new(EventSource.Interstitial, EventType.Loading);
    public static readonly OverlayMasterEvent countdownBeforePause = new(EventSource.Countdown, EventType.BeforePause);
    public static readonly OverlayMasterEvent countdownAfterPause = new(EventSource.Countdown, EventType.AfterPause);
    public static readonly OverlayMasterEvent rewardedLoading = new(EventSource.Rewarded, EventType.Loading);
    public static readonly OverlayMasterEvent productPurchaseLoading = new(EventSource.ProductPurchase, EventType.Loading);

    public OverlayMasterEvent(EventSource eventSource, EventType eventType)
        : this(eventSource, eventType, 0, 0)
    {
    }

    public static OverlayMasterEvent InvokeCountdown(int warningSeconds, int pauseSeconds) =>
        new(EventSource.Countdown, EventType.Invoke, warningSeconds, pauseSeconds);
}
