namespace Tessal.Modules;

/// <summary>What the ads service can say about its adverts right now.</summary>
public interface IAdsState
{
    bool IsAdblockDetected { get; }

    bool IsNoAdsActive { get; }

    bool IsPreloaderVisible { get; }

    bool IsBannerReady { get; }

    bool IsBannerVisible { get; }

    bool IsInterstitialReady { get; }

    bool IsInterstitialVisible { get; }

    bool IsCountdownVisible { get; }

    bool IsRewardedReady { get; }

    bool IsRewardedVisible { get; }
}
