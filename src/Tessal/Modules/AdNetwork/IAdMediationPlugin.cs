namespace Tessal.Modules;

/// <summary>
/// The ad-mediation service as the ads adapter drives it: initialise with an app key and a mask of advert kinds, ask
/// whether a kind is loaded, show and hide, and report every outcome to the registered listeners on the engine's
/// main thread, in a later frame than the call that caused it.
/// </summary>
public interface IAdMediationPlugin
{
    /// <summary>Raised once the service is ready after <see cref="Initialize"/>.</summary>
    event Action Initialized;

    void Initialize(string appKey, AdTypes adTypes);

    bool IsLoaded(AdTypes adType);

    /// <summary>Shows a loaded advert of that style; false (and nothing happens) when none is loaded or one is on screen.</summary>
    bool Show(ShowStyle showStyle);

    void Hide(AdTypes adType);

    void SetInterstitialCallbacks(IInterstitialAdListener listener);

    void SetRewardedVideoCallbacks(IRewardedVideoAdListener listener);

    void SetBannerCallbacks(IBannerAdListener listener);
}
