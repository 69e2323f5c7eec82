/*
 * Holds one platform's choice of provider per module, which RuntimeAssets.GetPlatformMapping finds
 * by PlatformType. Values are set while the object is being initialised; afterwards only the ads,
 * payments and analytics choices can change, through the Override methods. The lookup returns the
 * stored instance itself, so an override is seen by later readers of the same mapping.
 */
namespace Tessal.Core;

/// <summary>A designer's asset naming the provider of each SDK module on one platform; a new asset names the defaults.</summary>
public sealed class PlatformMapping : IPlatformMapping
{
    /// <summary>
    /// These three have explicit fields because an init accessor cannot be called after
    /// construction, while the Override methods must still write the value.
    /// </summary>
    private AdsProvider adsProvider;
    private PaymentsProvider paymentsProvider;
    private EventsReporterProvider eventsReporterProvider;

    /// <summary>
    /// Left unset, this is Unknown (0), and a lookup for Unknown would match it.
    /// </summary>
    public PlatformType PlatformType { get; init; }

    public AdsProvider AdsProvider { get => adsProvider; init => adsProvider = value; }

    public AudioProvider AudioProvider { get; init; }

    public FlagsProvider FlagsProvider { get; init; }

    public LanguageProvider LanguageProvider { get; init; }

    public PaymentsProvider PaymentsProvider { get => paymentsProvider; init => paymentsProvider = value; }

    public PlatformProvider PlatformProvider { get; init; }

    public PlayerProvider PlayerProvider { get; init; }

    public PrefsProvider PrefsProvider { get; init; }

    public SocialsProvider SocialsProvider { get; init; }

    public GameReadyProvider GameReadyProvider { get; init; }

    public EventsReporterProvider EventsReporterProvider { get => eventsReporterProvider; init => eventsReporterProvider = value; }

    public GameplayReporterProvider GameplayReporterProvider { get; init; }

    public DeviceInfoProvider DeviceInfoProvider { get; init; }

    public DeviceCursorProvider DeviceCursorProvider { get; init; }

    public DeviceBrowserProvider DeviceBrowserProvider { get; init; }

    public AddressablesProvider AddressablesProvider { get; init; }

    public TimeScaleProvider TimeScaleProvider { get; init; }

    public DateTimeProvider DateTimeProvider { get; init; }

    public LoggerProvider LoggerProvider { get; init; }

    public PauseEventsProvider PauseEventsProvider { get; init; }

    public OverlayMode OverlayMode { get; init; }

    public string WrapperScript { get; init; } = string.Empty;

    public bool DecompressionFallback { get; init; }

    /// <summary>
    /// The parameter hides the field, so "this." is needed for the assignment to reach it. If this
    /// mapping is the first profile, platforms without their own mapping see the change too.
    /// </summary>
    public void OverrideAds(AdsProvider adsProvider) => this.adsProvider = adsProvider;

    public void OverridePayments(PaymentsProvider paymentsProvider) => this.paymentsProvider = paymentsProvider;

    public void OverrideEventsReporter(EventsReporterProvider eventsReporterProvider) => this.eventsReporterProvider = eventsReporterProvider;
}
