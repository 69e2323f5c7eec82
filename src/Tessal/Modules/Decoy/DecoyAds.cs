/*
 * Stands in for an ad service by answering every state query with a fixed false or null and
 * turning each request into a log line. Requests that take a callback publish their line first and
 * then run the callback on the caller's stack, so game code waiting for an ad to end continues
 * without one. No state is kept between calls, so their order does not matter.
 */
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>
/// The ads of a platform without an ad network: nothing is ever shown or ready. Each request is logged, and the
/// caller's "finished" or "not ready" callback runs before the request returns so the game goes on.
/// </summary>
public sealed class DecoyAds(IEventAggregator eventAggregator) : IAds
{
    private readonly IEventAggregator eventAggregator = eventAggregator ?? throw new ArgumentNullException(nameof(eventAggregator));

    public bool IsAdblockDetected => false;

    public bool IsNoAdsActive => false;

    public bool IsPreloaderVisible => false;

    public bool IsBannerReady => false;

    public bool IsBannerVisible => false;

    public bool IsInterstitialReady => false;

    public bool IsInterstitialVisible => false;

    public bool IsCountdownVisible => false;

    public bool IsRewardedReady => false;

    public bool IsRewardedVisible => false;

    public void EnableNoAds() => Log("EnableNoAds called.");

    public void DisableNoAds() => Log("DisableNoAds called.");

    public void InvokeBanner() => Log("InvokeBanner called.");

    public void RefreshBanner() => Log("RefreshBanner called.");

    public void DisableBanner() => Log("DisableBanner called.");

    public DateTime? GetLastInterstitialClose() => null;

    public void InvokeInterstitial(Action? onAdFinish = null)
    {
        Log("InvokeInterstitial called.");
        onAdFinish?.Invoke();
    }

    /// <summary>
    /// The flag has no effect here, and the log line is the same as for the overload without it.
    /// </summary>
    public void InvokeInterstitial(bool ignoreOnce, Action? onAdFinish = null) => InvokeInterstitial(onAdFinish);

    /// <summary>
    /// Neither duration is waited for: onAdFinish runs at once, while afterWarning and afterPause
    /// are not called.
    /// </summary>
    public void InvokeCountdown(int warningSeconds, int pauseSeconds, Action? onAdFinish = null, Action? afterWarning = null, Action? afterPause = null)
    {
        Log("InvokeCountdown called.");
        onAdFinish?.Invoke();
    }

    public DateTime? GetLastRewardedClose() => null;

    public DateTime? GetLastRewardedClose(string? rewardTag) => null;

    public void InvokeRewarded(string? rewardTag, Action? onNotReady = null)
    {
        Log("InvokeRewarded switch(" + rewardTag + ") called.");
        onNotReady?.Invoke();
    }

    /// <summary>
    /// onSuccess is never run, because no ad was watched and so no reward is earned; the caller
    /// hears only onNotReady.
    /// </summary>
    public void InvokeRewarded(Action? onSuccess, Action? onNotReady = null, string? rewardTag = null)
    {
        Log("InvokeRewarded action(" + rewardTag + ") called.");
        onNotReady?.Invoke();
    }

    private void Log(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, message));
}
