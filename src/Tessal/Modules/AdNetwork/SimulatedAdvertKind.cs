namespace Tessal.Modules;

/// <summary>The full-screen advert the simulated network has on screen.</summary>
public enum SimulatedAdvertKind
{
    None = 0,
    Interstitial = 1,
    RewardedVideo = 2,
}
