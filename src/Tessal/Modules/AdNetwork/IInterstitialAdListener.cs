namespace Tessal.Modules;

/// <summary>The ad-mediation plugin's interstitial outcomes, delivered on the engine's main thread.</summary>
public interface IInterstitialAdListener
{
    void OnInterstitialLoaded(bool isPrecache);

    void OnInterstitialFailedToLoad();

    void OnInterstitialShowFailed();

    void OnInterstitialShown();

    void OnInterstitialClosed();

    void OnInterstitialClicked();

    void OnInterstitialExpired();
}
