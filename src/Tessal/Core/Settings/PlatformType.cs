/*
 * Keys the platform lookup: RuntimeAssets.GetPlatformMapping compares these values for equality
 * and falls back to its first mapping, so asking for Web_Y8 with no such profile yields
 * platformProfiles[0].
 */
namespace Tessal.Core;

/// <summary>The distribution platform a build is made for.</summary>
public enum PlatformType
{
    Unknown = 0,
    Web_GameDistribution = 1,
    Web_GameMonetize = 2,
    Web_CrazyGames = 3,
    Web_Kongregate = 4,
    Web_WGPlayground = 5,
    Web_GamePix = 6,
    Web_Poki = 7,
    Web_YandexGames = 8,
    Web_SmartMarket = 9,
    Web_VKontakte = 10,
    Web_VK_Play = 11,
    Web_Odnoklassniki = 12,
    Web_Beeline = 13,
    Web_TessalGames = 14,
    Web_Playdeck = 15,
    Web_Y8 = 16,
    Web_Coolmath = 17,
    Web_WeChat = 18,
    Android_Generic = 19,
    IOS_Generic = 20,
}
