/*
 * Checks how a platform is matched to its provider mapping, which defaults the settings assets
 * start with, and how they load and take overrides. RuntimeAssets holds the mappings, and
 * BootstrapSettings answers from it for the active platform or for one passed in. The loading
 * tests register settings objects with a running engine and fetch them through the static
 * Resources class. In the override test, JSON files are applied on top of the registered objects
 * before they are loaded.
 */
using Tessal.Core;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Settings;

public sealed class SettingsTests
{
    /// <summary>
    /// Both mappings are static and shared by the tests, so a test that calls the Override methods
    /// must build its own mapping, as the override test does.
    /// </summary>
    private static readonly PlatformMapping Web = new() { PlatformType = PlatformType.Web_YandexGames, AdsProvider = AdsProvider.YandexGames };
    private static readonly PlatformMapping Android = new() { PlatformType = PlatformType.Android_Generic, AdsProvider = AdsProvider.AdMob };

    [Theory]
    [InlineData(PlatformType.Android_Generic, PlatformType.Android_Generic)]
    [InlineData(PlatformType.Web_YandexGames, PlatformType.Web_YandexGames)]
    [InlineData(PlatformType.IOS_Generic, PlatformType.Web_YandexGames)]
    public void A_platform_without_a_mapping_gets_the_first_one(PlatformType asked, PlatformType answered)
    {
        // The order decides the fallback: Web comes first, so IOS_Generic, which has no mapping,
        // gets Web_YandexGames.
        var assets = new RuntimeAssets { platformProfiles = [Web, Android] };
        var bootstrap = new BootstrapSettings { RuntimeAssets = assets, RuntimePlatform = asked };

        Assert.Equal(answered, assets.GetPlatformMapping(asked).PlatformType);
        // Same instance, not just equal values: both routes through the bootstrap settings must
        // hand out the mapping object held by the assets.
        Assert.Same(assets.GetPlatformMapping(asked), bootstrap.GetActiveMapping());
        Assert.Same(assets.GetPlatformMapping(asked), bootstrap.GetPlatformMapping(asked));
    }

    [Fact]
    public void Of_two_mappings_for_one_platform_the_first_is_used()
    {
        // Differs from Android in its provider and in identity, so Assert.Same can tell which of
        // the two was picked.
        var later = new PlatformMapping { PlatformType = PlatformType.Android_Generic };
        var assets = new RuntimeAssets { platformProfiles = [Web, Android, later] };

        Assert.Same(Android, assets.GetPlatformMapping(PlatformType.Android_Generic));
    }

    [Fact]
    public void Assets_without_any_mapping_are_reported()
    {
        // With an empty list there is no first mapping to fall back on, so the lookup throws and
        // names the field to fill.
        var error = Assert.Throws<InvalidOperationException>(() => new RuntimeAssets().GetPlatformMapping(PlatformType.Android_Generic));

        Assert.Equal("RuntimeAssets holds no platform mapping; platformProfiles needs at least one.", error.Message);
    }

    [Fact]
    public void The_overrides_change_only_their_three_providers_of_the_loaded_mapping()
    {
        var mapping = new PlatformMapping
        {
            PlatformType = PlatformType.Android_Generic,
            AdsProvider = AdsProvider.AdMob,
            LoggerProvider = LoggerProvider.VantorEngine,
            WrapperScript = "wrapper.js",
        };
        // A second mapping that is never overridden. Its provider must stay AdMob, which shows
        // that an override belongs to one instance and is not shared state.
        var other = new PlatformMapping { AdsProvider = AdsProvider.AdMob };

        mapping.OverrideAds(AdsProvider.Appodeal);
        mapping.OverridePayments(PaymentsProvider.RuStore);
        mapping.OverrideEventsReporter(EventsReporterProvider.Firebase);

        Assert.Equal((AdsProvider.Appodeal, PaymentsProvider.RuStore, EventsReporterProvider.Firebase), (mapping.AdsProvider, mapping.PaymentsProvider, mapping.EventsReporterProvider));
        Assert.Equal((PlatformType.Android_Generic, LoggerProvider.VantorEngine, "wrapper.js"), (mapping.PlatformType, mapping.LoggerProvider, mapping.WrapperScript));
        Assert.Equal(AdsProvider.AdMob, other.AdsProvider);
    }

    /// <summary>
    /// Changing a default alters the behaviour of any asset that leaves the field out, so a failure
    /// here calls for a deliberate decision and not just a new expected value.
    /// </summary>
    [Fact]
    public void A_new_runtime_settings_asset_holds_the_documented_defaults()
    {
        var settings = new RuntimeSettings();

        Assert.Equal(["json-data"], settings.PrefsContainerTags);
        Assert.Equal(RotationLockType.None, settings.RotationLock);
        Assert.True(settings.PausePopupAfterCountdown);
        Assert.True(settings.EditorLogger);
        // One assertion for three flags: the combined value is false just when all of them are
        // off.
        Assert.False(settings.DebugMode || settings.EditorAdsError || settings.EditorAdblockDetected);
        Assert.Equal(LanguageType.English, settings.LanguageType);
        Assert.Equal(DeviceType.Unknown, settings.EditorDeviceType);
        Assert.Equal([0, 0, 0, 0], [settings.MobileAspectRatioX, settings.MobileAspectRatioY, settings.DesktopAspectRatioX, settings.DesktopAspectRatioY]);
        Assert.Equal(string.Empty, settings.AppodealAppKey);
    }

    [Fact]
    public void The_settings_load_from_their_resource_paths()
    {
        using var runtime = new Vantor.Runtime(new Vantor.RuntimeOptions { LogSinks = [] });
        var settings = new RuntimeSettings { AppodealAppKey = "app-key" };
        var bootstrap = new BootstrapSettings();
        // Registration uses the constants while loading uses literal paths, so renaming a
        // constant's value fails here instead of silently missing assets saved under the old path.
        runtime.Resources.Register(RuntimeSettings.ResourcePath, settings);
        runtime.Resources.Register(BootstrapSettings.ResourcePath, bootstrap);

        Assert.Same(settings, Vantor.Resources.Load<RuntimeSettings>("TessalSDK/RuntimeSettings"));
        Assert.Same(bootstrap, Vantor.Resources.Load<BootstrapSettings>("TessalSDK/BootstrapSettings"));
    }

    [Fact]
    public void Designers_can_override_the_settings_from_json_files()
    {
        using var directory = new TemporaryDirectory();
        // An override file sits at the resource path plus ".json" under the override directory, so
        // TessalSDK/RuntimeSettings becomes TessalSDK/RuntimeSettings.json.
        Directory.CreateDirectory(Path.Combine(directory.Path, "TessalSDK"));
        File.WriteAllText(Path.Combine(directory.Path, "TessalSDK", "RuntimeSettings.json"), "{\"AppodealAppKey\":\"key-1\",\"PrefsContainerTags\":[\"json-data\",\"scores\"]}");
        File.WriteAllText(
            Path.Combine(directory.Path, "TessalSDK", "BootstrapSettings.json"),
            "{\"AndroidAdsProvider\":\"Appodeal\",\"RuntimeAssets\":{\"platformProfiles\":[{\"PlatformType\":\"Android_Generic\",\"AdsProvider\":\"AdMob\",\"LoggerProvider\":\"VantorEngine\"}]}}");
        using var runtime = SdkRuntime.Create(out var log);
        // DebugMode is set here and absent from the file, so its survival shows that an override
        // merges into the registered object and does not reset the other fields.
        runtime.Resources.Register(RuntimeSettings.ResourcePath, new RuntimeSettings { DebugMode = true });
        runtime.Resources.Register(BootstrapSettings.ResourcePath, new BootstrapSettings { RuntimePlatform = PlatformType.Android_Generic });

        // Comes after both registrations, since the file values have to land on objects already
        // known to the engine.
        runtime.Resources.ApplyOverrides(directory.Path, runtime.Log);
        var settings = Vantor.Resources.Load<RuntimeSettings>(RuntimeSettings.ResourcePath)!;
        var bootstrap = Vantor.Resources.Load<BootstrapSettings>(BootstrapSettings.ResourcePath)!;

        // Checked first, so a file that could not be applied is reported as such before the value
        // comparisons fail.
        Assert.Empty(log.Lines(Vantor.LogType.Warning));
        Assert.Equal(("key-1", true), (settings.AppodealAppKey, settings.DebugMode));
        // The default list already holds "json-data". Two entries instead of three show that the
        // file's list replaces the default and is not appended to it.
        Assert.Equal(["json-data", "scores"], settings.PrefsContainerTags);
        Assert.Equal(AndroidAdsProvider.Appodeal, bootstrap.AndroidAdsProvider);
        // Finds the mapping read from the file through the RuntimePlatform set at registration.
        // Its provider is still AdMob: the separate AndroidAdsProvider value does not change it at
        // this point.
        var mapping = bootstrap.GetActiveMapping();
        Assert.Equal((AdsProvider.AdMob, LoggerProvider.VantorEngine), (mapping.AdsProvider, mapping.LoggerProvider));
    }
}
