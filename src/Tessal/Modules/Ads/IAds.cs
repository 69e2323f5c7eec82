namespace Tessal.Modules;

/// <summary>
/// The game's adverts: interstitials, the countdown before an interstitial, rewarded videos and banners. Every
/// callback may be absent; the times are the device's local date-time, null while nothing has closed yet.
/// </summary>
public interface IAds : IAdsState
{
    void EnableNoAds();

    void DisableNoAds();

    void InvokeBanner();

    void RefreshBanner();

    void DisableBanner();

    DateTime? GetLastInterstitialClose();

    void InvokeInterstitial(Action? onAdFinish = null);

    void InvokeInterstitial(bool ignoreOnce, Action? onAdFinish = null);

    /// <summary>An interstitial after a countdown: <paramref name="warningSeconds"/> before the game pauses, then <paramref name="pauseSeconds"/> paused.</summary>
    void InvokeCountdown(int warningSeconds, int pauseSeconds, Action? onAdFinish = null, Action? afterWarning = null, Action? afterPause = null);

    DateTime? GetLastRewardedClose();

    DateTime? GetLastRewardedClose(string? rewardTag);

    /// <summary>A rewarded video whose reward is the rewards template's entry for <paramref name="rewardTag"/>.</summary>
    void InvokeRewarded(string? rewardTag, Action? onNotReady = null);

    /// <summary>A rewarded video whose reward is <paramref name="onSuccess"/>.</summary>
    void InvokeRewarded(Action? onSuccess, Action? onNotReady = null, string? rewardTag = null);
}
