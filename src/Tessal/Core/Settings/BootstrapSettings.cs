namespace Tessal.Core;

/// <summary>
/// The designer's start-up choices (resource path <see cref="ResourcePath"/>): the platform, the SDK's assets and the
/// providers forced on Android and iOS builds.
/// </summary>
public sealed class BootstrapSettings
{
    public const string ResourcePath = "TessalSDK/BootstrapSettings";

    public PlatformType RuntimePlatform { get; init; }

    public RuntimeAssets RuntimeAssets { get; init; } = new();

    public AndroidAdsProvider AndroidAdsProvider { get; init; }

    public AndroidPaymentsProvider AndroidPaymentsProvider { get; init; }

    public AndroidEventsReporterProvider AndroidEventsReporterProvider { get; init; }

    public IOSAdsProvider IOSAdsProvider { get; init; }

    public IOSPaymentsProvider IOSPaymentsProvider { get; init; }

    public IOSEventsReporterProvider IOSEventsReporterProvider { get; init; }

    public PlatformMapping GetActiveMapping() => RuntimeAssets.GetPlatformMapping(RuntimePlatform);

    public PlatformMapping GetPlatformMapping(PlatformType platformType) => RuntimeAssets.GetPlatformMapping(platformType);
}
