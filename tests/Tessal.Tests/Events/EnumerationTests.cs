/*
 * Pins the number, the count and the underlying type of the SDK's enumeration values. Each row
 * pairs an enumeration with its names in one string, and a name's position in that string is the
 * number it must have. The single theory splits the string and compares it with the enumeration by
 * reflection, so covering another enumeration takes only a new row.
 */
using Tessal.Core;
using Tessal.Modules;

namespace Tessal.Tests.Events;

/// <summary>The enumerations are stored in settings assets and saved data, so every number is part of the format.</summary>
public sealed class EnumerationTests
{
    /// <summary>
    /// Names are separated by exactly one space and start at number 0. A value inserted in the
    /// middle shifts all later ones, so only appending keeps stored numbers valid, and where Count
    /// closes the list even that moves Count, now 15 in EventSource. Numbers do not carry over
    /// between related enumerations: RuStore is 3 in PaymentsProvider but 1 in
    /// AndroidPaymentsProvider, where 1 in the former means YandexGames.
    /// </summary>
    public static TheoryData<Type, string> Enumerations => new()
    {
        { typeof(EventSource), "Interstitial Rewarded ResolveProducts ResolvePurchases ProductPurchase ResolvePrefs WritePrefs Countdown Constructor Preroll ApplicationFocus ApplicationPause WebDocumentPause ExternalPause ScoreTable Count" },
        { typeof(EventType), "Begin Close Success Invoke Message Warning Error Request Loading Interrupt Unconsumed BeforePause AfterPause Count" },
        { typeof(AdsProvider), "None YandexGames GameDistribution VKontakte TessalGames CrazyGames Poki AdMob Appodeal CAS IronSource" },
        { typeof(AndroidAdsProvider), "None AdMob Appodeal CAS IronSource" },
        { typeof(IOSAdsProvider), "None AdMob Appodeal CAS IronSource" },
        { typeof(PaymentsProvider), "None YandexGames VKontakte RuStore XSolla YooMoney" },
        { typeof(AndroidPaymentsProvider), "None RuStore XSolla YooMoney" },
        { typeof(IOSPaymentsProvider), "None XSolla YooMoney" },
        { typeof(EventsReporterProvider), "None GameAnalytics Adjust Firebase" },
        { typeof(AndroidEventsReporterProvider), "None GameAnalytics Adjust Firebase" },
        { typeof(IOSEventsReporterProvider), "None GameAnalytics Adjust Firebase" },
        { typeof(GameReadyProvider), "None Poki YandexGames" },
        { typeof(GameplayReporterProvider), "None CrazyGames Poki YandexGames" },
        { typeof(FlagsProvider), "None YandexGames" },
        { typeof(LanguageProvider), "VantorEngine YandexGames VKontakte" },
        { typeof(PrefsProvider), "VantorEngine YandexGames VKontakte CrazyGames" },
        { typeof(SocialsProvider), "None YandexGames VKontakte" },
        { typeof(PlayerProvider), "None" },
        { typeof(AddressablesProvider), "None VantorEngine" },
        { typeof(AudioProvider), "VantorEngine" },
        { typeof(DeviceInfoProvider), "VantorEngine" },
        { typeof(DeviceCursorProvider), "VantorEngine" },
        { typeof(DeviceBrowserProvider), "VantorEngine" },
        { typeof(TimeScaleProvider), "VantorEngine" },
        { typeof(DateTimeProvider), "VantorEngine" },
        { typeof(LoggerProvider), "None VantorEngine" },
        { typeof(PauseEventsProvider), "None VantorEngine" },
        { typeof(OverlayMode), "Minimal Everything" },
        { typeof(PlatformProvider), "None Web_TessalGames Web_YandexGames Web_VKontakte Web_OdnoKlassniki Web_Playdeck Web_Beeline Android_Rustore Android_Sber Web_GameDistribution Web_CrazyGames Web_Poki Web_Y8 Web_Kongregate Web_Coolmath Android_GooglePlay Android_OneStore Android_XiaomiGameCenter Web_WeChat" },
        { typeof(PlatformType), "Unknown Web_GameDistribution Web_GameMonetize Web_CrazyGames Web_Kongregate Web_WGPlayground Web_GamePix Web_Poki Web_YandexGames Web_SmartMarket Web_VKontakte Web_VK_Play Web_Odnoklassniki Web_Beeline Web_TessalGames Web_Playdeck Web_Y8 Web_Coolmath Web_WeChat Android_Generic IOS_Generic" },
        { typeof(LanguageType), "English Russian Japanese Chinese Turkish Hindi Korean Portuguese Indonesian German Spanish Italian Ukrainian Polish" },
        { typeof(DeviceType), "Unknown Mobile_Android Mobile_IPhone Mobile_IPad Computer_Windows Computer_Linux Computer_Mac" },
        { typeof(RotationLockType), "None PortraitOnly LandscapeOnly" },
        { typeof(HolidayType), "None NewYear Halloween Easter" },
    };

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void Each_value_has_its_number_and_they_are_32_bit(Type enumeration, string namesInNumberOrder)
    {
        var expected = namesInNumberOrder.Split(' ');

        // Checked first because the loop below unboxes each value straight to int, which would
        // throw for another underlying type.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumeration));
        // Catches a member that is missing from the row, which the loop would not notice.
        // GetValues returns an entry for each name, so an alias for an existing number fails here
        // too.
        Assert.Equal(expected.Length, Enum.GetValues(enumeration).Length);
        // Parse is case-sensitive and throws on an unknown name, so a renamed member fails even
        // when its number stays the same.
        for (var number = 0; number < expected.Length; number++)
            Assert.Equal(number, (int)Enum.Parse(enumeration, expected[number]));
    }
}
