namespace Tessal.Modules;

/// <summary>How the ad-mediation plugin is asked to show an advert.</summary>
public enum ShowStyle
{
    Interstitial = 1,
    BannerBottom = 2,
    RewardedVideo = 32,
}
