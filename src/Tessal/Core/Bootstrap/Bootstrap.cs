using Vantor;

namespace Tessal.Core;

/// <summary>
/// The SDK's start-up, run once by the executable before the first scene loads and after <see cref="TessalResources.Register"/>.
/// </summary>
public static class Bootstrap
{
    /// <summary>
    /// Loads the settings assets, takes the Android mapping (the platform this game is built for), forces the
    /// bootstrap settings' Android providers onto it and initialises <see cref="TessalSDK"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">A settings asset is not registered, or the SDK is already initialised.</exception>
    public static void Initialize() => Initialize(TimeProvider.System);

    /// <inheritdoc cref="Initialize()"/>
    /// <param name="clock">The clock of the SDK's date, which the interstitial cool-down and the advert close times read.</param>
    public static void Initialize(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        var bootstrapSettings = Load<BootstrapSettings>(BootstrapSettings.ResourcePath);
        var runtimeSettings = Load<RuntimeSettings>(RuntimeSettings.ResourcePath);
        var mapping = bootstrapSettings.GetPlatformMapping(PlatformType.Android_Generic);
        mapping.OverrideAds(ProviderConversion.ByName<AndroidAdsProvider, AdsProvider>(bootstrapSettings.AndroidAdsProvider));
        mapping.OverridePayments(ProviderConversion.ByName<AndroidPaymentsProvider, PaymentsProvider>(bootstrapSettings.AndroidPaymentsProvider));
        mapping.OverrideEventsReporter(
            ProviderConversion.ByName<AndroidEventsReporterProvider, EventsReporterProvider>(bootstrapSettings.AndroidEventsReporterProvider));
        var factory = new BootstrapFactory(mapping, bootstrapSettings.RuntimeAssets, runtimeSettings, clock);
        TessalSDK.Initialize(factory, mapping);
    }

    private static T Load<T>(string path)
        where T : class =>
        Resources.Load<T>(path)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} asset at \"{path}\"; register the SDK's resources (TessalResources.Register) before Bootstrap.Initialize.");
}
