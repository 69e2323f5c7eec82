namespace Tessal.Core;

/// <summary>The ads provider forced on Android builds.</summary>
public enum AndroidAdsProvider
{
    None = 0,
    AdMob = 1,
    Appodeal = 2,
    CAS = 3,
    IronSource = 4,
}
