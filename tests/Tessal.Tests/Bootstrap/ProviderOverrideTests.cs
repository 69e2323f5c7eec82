/*
 * Checks what the SDK bootstrap does with the provider choices held in BootstrapSettings. Each
 * test builds a PlatformMapping, wraps it with Forcing and hands it to SdkRig.Start, which
 * registers those settings and initialises the SDK before returning. The results are then read
 * from the same mapping object, from the TessalSDK facade, from the engine log and, for pausing,
 * from Time.timeScale. Facade and time scale are process-wide, so they must be read before the rig
 * is disposed at the end of the test.
 */
using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Bootstrap;

/// <summary>The bootstrap settings force the Android providers onto the mapping, by name, whatever the mapping held.</summary>
[Collection(SdkCollection.Name)]
public sealed class ProviderOverrideTests
{
    /// <summary>
    /// Of these four choices only Appodeal brings its own module. AdMob and IronSource are still
    /// written to the mapping and named in the log, yet DecoyAds serves them.
    /// </summary>
    [Theory]
    [InlineData(AndroidAdsProvider.Appodeal, AdsProvider.Appodeal, typeof(AppodealAds))]
    [InlineData(AndroidAdsProvider.None, AdsProvider.None, typeof(DecoyAds))]
    [InlineData(AndroidAdsProvider.AdMob, AdsProvider.AdMob, typeof(DecoyAds))]
    [InlineData(AndroidAdsProvider.IronSource, AdsProvider.IronSource, typeof(DecoyAds))]
    public void The_android_ads_choice_replaces_the_mapped_provider_and_picks_the_ads_module(
        AndroidAdsProvider forced, AdsProvider expected, Type adsModule)
    {
        // The mapping starts with YandexGames, which no row expects, so a bootstrap that left it
        // alone would fail every row.
        var mapping = AndroidMapping(AdsProvider.YandexGames);
        using var rig = SdkRig.Start(bootstrapSettings: Forcing(mapping, forced));

        Assert.Equal(expected, mapping.AdsProvider);
        Assert.IsType(adsModule, TessalSDK.Ads);
        Assert.Contains($"TessalSDK: Ads by {expected}.", rig.SdkLines);
    }

    [Fact]
    public void Payments_and_events_reporter_choices_carry_over_by_name_not_by_number()
    {
        var mapping = AndroidMapping(AdsProvider.None);
        using var rig = SdkRig.Start(bootstrapSettings: Forcing(mapping, AndroidAdsProvider.None, AndroidPaymentsProvider.YooMoney, AndroidEventsReporterProvider.Firebase));

        // Android's YooMoney is 3, the general one 5; Firebase is 3 in both.
        Assert.Equal(PaymentsProvider.YooMoney, mapping.PaymentsProvider);
        // Firebase has the same number in both enums and would pass even with a numeric cast. The
        // YooMoney check is the one that tells a copy by name from a copy by number.
        Assert.Equal(EventsReporterProvider.Firebase, mapping.EventsReporterProvider);
        Assert.Contains("TessalSDK: Payments by YooMoney.", rig.SdkLines);
        Assert.Contains("TessalSDK: EventsReporter by Firebase.", rig.SdkLines);
    }

    [Fact]
    public void A_designer_override_of_the_bootstrap_settings_switches_the_ads_to_the_fallback()
    {
        // With no bootstrapSettings argument the rig registers the shipped settings, then applies
        // this JSON to them before Initialize runs.
        using var rig = SdkRig.Start(overrides: new Dictionary<string, string>
        {
            [BootstrapSettings.ResourcePath] = """{ "AndroidAdsProvider": "None" }""",
        });

        Assert.IsType<DecoyAds>(TessalSDK.Ads);
        Assert.Contains("TessalSDK: Ads by None.", rig.SdkLines);
    }

    [Fact]
    public void A_mapping_without_the_engine_logger_keeps_the_sdk_out_of_the_engine_log()
    {
        var mapping = new PlatformMapping { PlatformType = PlatformType.Android_Generic, LoggerProvider = LoggerProvider.None };
        using var rig = SdkRig.Start(bootstrapSettings: Forcing(mapping, AndroidAdsProvider.Appodeal));

        // Finding the real module first shows that the bootstrap ran, so the missing log lines
        // below come from the logger choice and not from an SDK that never started.
        Assert.IsType<AppodealAds>(TessalSDK.Ads);
        Assert.DoesNotContain(rig.SdkLines, line => line.StartsWith("TessalSDK: ") || line.StartsWith("AppodealAds: "));
    }

    [Theory]
    [InlineData(PauseEventsProvider.VantorEngine, 0f)]
    [InlineData(PauseEventsProvider.None, 1f)]
    public void Only_the_engine_pause_events_pause_the_game_when_the_window_loses_focus(PauseEventsProvider provider, float timeScaleWithoutFocus)
    {
        var mapping = new PlatformMapping { PlatformType = PlatformType.Android_Generic, LoggerProvider = LoggerProvider.VantorEngine, PauseEventsProvider = provider };
        using var rig = SdkRig.Start(bootstrapSettings: Forcing(mapping, AndroidAdsProvider.None));
        rig.Runtime.Step(1f / 60f);

        rig.Runtime.SetApplicationFocus(false);

        Assert.Equal(timeScaleWithoutFocus, Time.timeScale);
    }

    [Fact]
    public void Without_an_android_mapping_the_first_mapping_serves()
    {
        // This web mapping is the sole profile in the settings. Its Flags provider appears in the
        // log only if the bootstrap fell back to it.
        var web = new PlatformMapping { PlatformType = PlatformType.Web_YandexGames, LoggerProvider = LoggerProvider.VantorEngine, FlagsProvider = FlagsProvider.YandexGames };
        using var rig = SdkRig.Start(bootstrapSettings: Forcing(web, AndroidAdsProvider.None));

        Assert.Contains("TessalSDK: Flags by YandexGames.", rig.SdkLines);
        Assert.Equal(AdsProvider.None, web.AdsProvider);
    }

    private static PlatformMapping AndroidMapping(AdsProvider held) => new()
    {
        PlatformType = PlatformType.Android_Generic,
        AdsProvider = held,
        LoggerProvider = LoggerProvider.VantorEngine,
        PauseEventsProvider = PauseEventsProvider.VantorEngine,
    };

    /// <summary>
    /// The mapping becomes the whole profile list, so the bootstrap has no other to pick. Payments
    /// and events reporter are forced to None unless a test names them.
    /// </summary>
    private static BootstrapSettings Forcing(
        PlatformMapping mapping,
        AndroidAdsProvider ads,
        AndroidPaymentsProvider payments = AndroidPaymentsProvider.None,
        AndroidEventsReporterProvider eventsReporter = AndroidEventsReporterProvider.None) => new()
    {
        RuntimeAssets = new RuntimeAssets { platformProfiles = [mapping] },
        AndroidAdsProvider = ads,
        AndroidPaymentsProvider = payments,
        AndroidEventsReporterProvider = eventsReporter,
    };
}
