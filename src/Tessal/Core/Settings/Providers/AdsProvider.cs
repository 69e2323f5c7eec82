namespace Tessal.Core;

/// <summary>Which ad network serves the ads module.</summary>
public enum AdsProvider
{
    None = 0,
    YandexGames = 1,
    GameDistribution = 2,
    VKontakte = 3,
    TessalGames = 4,
    CrazyGames = 5,
    Poki = 6,
    AdMob = 7,
    Appodeal = 8,
    CAS = 9,
    IronSource = 10,
}
