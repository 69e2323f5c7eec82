/*
 * Pairs an ad source with its outcome as shared values that compare by content. Several pairs also
 * exist in AdsMasterEvent, but EventAggregator delivers by record type, so subscribers of one do
 * not receive the other.
 */
namespace Tessal.Core;

/// <summary>An outcome reported by the ad network or a platform adapter.</summary>
public readonly record struct AdsPlatformEvent(EventSource eventSource, EventType eventType)
{
    public static readonly AdsPlatformEvent interstitialBegin = new(EventSource.Interstitial, EventType.Begin);
    public static readonly AdsPlatformEvent interstitialClose = new(EventSource.Interstitial, EventType.Close);
    public static readonly AdsPlatformEvent interstitialError = new(EventSource.Interstitial, EventType.Error);
    public static readonly AdsPlatformEvent rewardedBegin = new(EventSource.Rewarded, EventType.Begin);
    /// <summary>
    /// Success is separate from Close, and only the rewarded source has it among these fields.
    /// </summary>
    public static readonly AdsPlatformEvent rewardedSuccess = new(EventSource.Rewarded, EventType.Success);
    public static readonly AdsPlatformEvent rewardedClose = new(EventSource.Rewarded, EventType.Close);
    public static readonly AdsPlatformEvent rewardedError = new(EventSource.Rewarded, EventType.Error);
}
