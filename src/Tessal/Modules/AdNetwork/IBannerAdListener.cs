namespace Tessal.Modules;

/// <summary>The ad-mediation plugin's banner outcomes, delivered on the engine's main thread.</summary>
public interface IBannerAdListener
{
    void OnBannerLoaded(bool isPrecache);

    void OnBannerFailedToLoad();

    void OnBannerShown();

    void OnBannerShowFailed();

    void OnBannerClicked();

    void OnBannerExpired();
}
