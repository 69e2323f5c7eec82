/*
 * Supplies the values a platform mapping exposes as its PlatformProvider; zero, the enum default,
 * means None.
 */
namespace Tessal.Core;

/// <summary>Which platform adapter serves the platform module.</summary>
public enum PlatformProvider
{
    None = 0,
    Web_TessalGames = 1,
    Web_YandexGames = 2,
    Web_VKontakte = 3,
    Web_OdnoKlassniki = 4,
    Web_Playdeck = 5,
    Web_Beeline = 6,
    /// <summary>
    /// Android and Web values interleave (7 and 8 here, Web again from 9), so no numeric range
    /// separates them.
    /// </summary>
    Android_Rustore = 7,
    Android_Sber = 8,
    Web_GameDistribution = 9,
    Web_CrazyGames = 10,
    Web_Poki = 11,
    Web_Y8 = 12,
    Web_Kongregate = 13,
    Web_Coolmath = 14,
    Android_GooglePlay = 15,
    Android_OneStore = 16,
    Android_XiaomiGameCenter = 17,
    Web_WeChat = 18,
}
