namespace Tessal.Core;

/// <summary>The ads provider forced on iOS builds.</summary>
public enum IOSAdsProvider
{
    None = 0,
    AdMob = 1,
    Appodeal = 2,
    CAS = 3,
    IronSource = 4,
}
