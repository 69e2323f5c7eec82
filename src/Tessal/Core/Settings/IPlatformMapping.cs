namespace Tessal.Core;

/// <summary>Which provider serves each SDK module on one platform.</summary>
public interface IPlatformMapping
{
    PlatformType PlatformType { get; }

    AdsProvider AdsProvider { get; }

    AudioProvider AudioProvider { get; }

    FlagsProvider FlagsProvider { get; }

    LanguageProvider LanguageProvider { get; }

    PaymentsProvider PaymentsProvider { get; }

    PlatformProvider PlatformProvider { get; }

    PlayerProvider PlayerProvider { get; }

    PrefsProvider PrefsProvider { get; }

    SocialsProvider SocialsProvider { get; }

    GameReadyProvider GameReadyProvider { get; }

    EventsReporterProvider EventsReporterProvider { get; }

    GameplayReporterProvider GameplayReporterProvider { get; }

    DeviceInfoProvider DeviceInfoProvider { get; }

    DeviceCursorProvider DeviceCursorProvider { get; }

    DeviceBrowserProvider DeviceBrowserProvider { get; }

    AddressablesProvider AddressablesProvider { get; }

    TimeScaleProvider TimeScaleProvider { get; }

    DateTimeProvider DateTimeProvider { get; }

    LoggerProvider LoggerProvider { get; }

    PauseEventsProvider PauseEventsProvider { get; }

    OverlayMode OverlayMode { get; }

    string WrapperScript { get; }

    bool DecompressionFallback { get; }

    /// <summary>Replaces the ads provider of this loaded mapping, in memory only.</summary>
    void OverrideAds(AdsProvider adsProvider);

    /// <summary>Replaces the payments provider of this loaded mapping, in memory only.</summary>
    void OverridePayments(PaymentsProvider paymentsProvider);

    /// <summary>Replaces the analytics provider of this loaded mapping, in memory only.</summary>
    void OverrideEventsReporter(EventsReporterProvider eventsReporterProvider);
}
