namespace Tessal.Modules;

/// <summary>The kinds of advert of the ad-mediation plugin, combinable into a mask.</summary>
[Flags]
public enum AdTypes
{
    None = 0,
    Interstitial = 1,
    Banner = 2,
    RewardedVideo = 4,
    MediumRectangle = 8,
}
