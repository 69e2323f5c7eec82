using Tessal.Modules;
using Vantor;

namespace Tessal.Core;

/// <summary>
/// The SDK's shipped settings assets, registered into the engine's resources by the executable before
/// <see cref="Bootstrap.Initialize"/>. A game adds its own pause, rewards or products template anywhere under
/// <see cref="BootstrapFactory.TemplateFolder"/>, and designers override values with the engine's JSON overrides.
/// </summary>
public static class TessalResources
{
    public const string RuntimeAssetsPath = "TessalSDK/RuntimeAssets";

    public const string AdNetworkSettingsPath = "TessalSDK/AdNetworkSettings";

    // The simulated network accepts any key; the real service's key is deployment data and replaces this by override.
    private const string ShippedAppodealAppKey = "rampwreck-android";

    /// <exception cref="InvalidOperationException">The SDK's resources are already registered in <paramref name="resources"/>.</exception>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Register(RuntimeAssetsPath, CreateRuntimeAssets);
        // The bootstrap settings refer to the registered runtime assets, so an override of either is seen by both.
        resources.Register(BootstrapSettings.ResourcePath, () => CreateBootstrapSettings(LoadRuntimeAssets(resources)));
        resources.Register(RuntimeSettings.ResourcePath, CreateRuntimeSettings);
        resources.Register(AdNetworkSettingsPath, static () => new SimulatedAdNetworkSettings());
    }

    public static RuntimeAssets CreateRuntimeAssets() => new()
    {
        platformProfiles =
        [
            new PlatformMapping
            {
                PlatformType = PlatformType.Android_Generic,
                AdsProvider = AdsProvider.Appodeal,
                LoggerProvider = LoggerProvider.VantorEngine,
                PauseEventsProvider = PauseEventsProvider.VantorEngine,
            },
        ],
    };

    public static BootstrapSettings CreateBootstrapSettings(RuntimeAssets runtimeAssets) => new()
    {
        RuntimePlatform = PlatformType.Android_Generic,
        RuntimeAssets = runtimeAssets,
        AndroidAdsProvider = AndroidAdsProvider.Appodeal,
    };

    public static RuntimeSettings CreateRuntimeSettings() => new() { AppodealAppKey = ShippedAppodealAppKey };

    private static RuntimeAssets LoadRuntimeAssets(ResourceRegistry resources) =>
        resources.Load<RuntimeAssets>(RuntimeAssetsPath)
        ?? throw new InvalidOperationException($"The asset at \"{RuntimeAssetsPath}\" is not a RuntimeAssets.");
}
