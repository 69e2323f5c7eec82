/*
 * Pins the contents of the SDK's event records: the ready-made static values, the factory methods
 * and the fields they fill. Most checks build the expected record with its constructor and rely on
 * record equality, which compares the type and all fields. The larger sets are tables of rows fed
 * to a theory, where the leading text serves only to identify a row in a failure message.
 */
using Tessal.Core;

namespace Tessal.Tests.Events;

public sealed class EventCatalogueTests
{
    /// <summary>
    /// Each row holds a label, the static value and the same record built by hand. The columns are
    /// typed object because the rows mix several record types. The rows guard against a static
    /// value wired to the wrong source or type, for example a rewardedClose built with Error. Rows
    /// for invokeInterstitial and interstitialLoading also spell out both numbers as 0, and the
    /// scoreTableError row spells out a null text. A new static value is covered only once a row is
    /// added for it here.
    /// </summary>
    public static TheoryData<string, object, object> ReadyMadeValues => new()
    {
        { "AdsMasterEvent.invokeInterstitial", AdsMasterEvent.invokeInterstitial, new AdsMasterEvent(EventSource.Interstitial, EventType.Invoke, 0, 0) },
        { "AdsMasterEvent.interstitialBegin", AdsMasterEvent.interstitialBegin, new AdsMasterEvent(EventSource.Interstitial, EventType.Begin) },
        { "AdsMasterEvent.interstitialClose", AdsMasterEvent.interstitialClose, new AdsMasterEvent(EventSource.Interstitial, EventType.Close) },
        { "AdsMasterEvent.interstitialError", AdsMasterEvent.interstitialError, new AdsMasterEvent(EventSource.Interstitial, EventType.Error) },
        { "AdsMasterEvent.interruptCountdown", AdsMasterEvent.interruptCountdown, new AdsMasterEvent(EventSource.Countdown, EventType.Interrupt) },
        { "AdsMasterEvent.countdownBegin", AdsMasterEvent.countdownBegin, new AdsMasterEvent(EventSource.Countdown, EventType.Begin) },
        { "AdsMasterEvent.countdownClose", AdsMasterEvent.countdownClose, new AdsMasterEvent(EventSource.Countdown, EventType.Close) },
        { "AdsMasterEvent.invokeRewarded", AdsMasterEvent.invokeRewarded, new AdsMasterEvent(EventSource.Rewarded, EventType.Invoke) },
        { "AdsMasterEvent.rewardedBegin", AdsMasterEvent.rewardedBegin, new AdsMasterEvent(EventSource.Rewarded, EventType.Begin) },
        { "AdsMasterEvent.rewardedClose", AdsMasterEvent.rewardedClose, new AdsMasterEvent(EventSource.Rewarded, EventType.Close) },
        { "AdsMasterEvent.rewardedError", AdsMasterEvent.rewardedError, new AdsMasterEvent(EventSource.Rewarded, EventType.Error) },
        { "OverlayMasterEvent.interstitialLoading", OverlayMasterEvent.interstitialLoading, new OverlayMasterEvent(EventSource.Interstitial, EventType.Loading, 0, 0) },
        { "OverlayMasterEvent.countdownBeforePause", OverlayMasterEvent.countdownBeforePause, new OverlayMasterEvent(EventSource.Countdown, EventType.BeforePause) },
        { "OverlayMasterEvent.countdownAfterPause", OverlayMasterEvent.countdownAfterPause, new OverlayMasterEvent(EventSource.Countdown, EventType.AfterPause) },
        { "OverlayMasterEvent.rewardedLoading", OverlayMasterEvent.rewardedLoading, new OverlayMasterEvent(EventSource.Rewarded, EventType.Loading) },
        { "OverlayMasterEvent.productPurchaseLoading", OverlayMasterEvent.productPurchaseLoading, new OverlayMasterEvent(EventSource.ProductPurchase, EventType.Loading) },
        { "PaymentsMasterEvent.invokeProductPurchase", PaymentsMasterEvent.invokeProductPurchase, new PaymentsMasterEvent(EventSource.ProductPurchase, EventType.Invoke) },
        { "PaymentsMasterEvent.productPurchaseBegin", PaymentsMasterEvent.productPurchaseBegin, new PaymentsMasterEvent(EventSource.ProductPurchase, EventType.Begin) },
        { "PaymentsMasterEvent.productPurchaseClose", PaymentsMasterEvent.productPurchaseClose, new PaymentsMasterEvent(EventSource.ProductPurchase, EventType.Close) },
        { "PaymentsMasterEvent.productPurchaseSuccess", PaymentsMasterEvent.productPurchaseSuccess, new PaymentsMasterEvent(EventSource.ProductPurchase, EventType.Success) },
        { "PaymentsMasterEvent.productPurchaseError", PaymentsMasterEvent.productPurchaseError, new PaymentsMasterEvent(EventSource.ProductPurchase, EventType.Error) },
        { "PrefsMasterEvent.writePrefsSuccess", PrefsMasterEvent.writePrefsSuccess, new PrefsMasterEvent(EventSource.WritePrefs, EventType.Success) },
        { "RootMasterEvent.constructorSuccess", RootMasterEvent.constructorSuccess, new RootMasterEvent(EventSource.Constructor, EventType.Success) },
        { "AdsPlatformEvent.interstitialBegin", AdsPlatformEvent.interstitialBegin, new AdsPlatformEvent(EventSource.Interstitial, EventType.Begin) },
        { "AdsPlatformEvent.interstitialClose", AdsPlatformEvent.interstitialClose, new AdsPlatformEvent(EventSource.Interstitial, EventType.Close) },
        { "AdsPlatformEvent.interstitialError", AdsPlatformEvent.interstitialError, new AdsPlatformEvent(EventSource.Interstitial, EventType.Error) },
        { "AdsPlatformEvent.rewardedBegin", AdsPlatformEvent.rewardedBegin, new AdsPlatformEvent(EventSource.Rewarded, EventType.Begin) },
        { "AdsPlatformEvent.rewardedSuccess", AdsPlatformEvent.rewardedSuccess, new AdsPlatformEvent(EventSource.Rewarded, EventType.Success) },
        { "AdsPlatformEvent.rewardedClose", AdsPlatformEvent.rewardedClose, new AdsPlatformEvent(EventSource.Rewarded, EventType.Close) },
        { "AdsPlatformEvent.rewardedError", AdsPlatformEvent.rewardedError, new AdsPlatformEvent(EventSource.Rewarded, EventType.Error) },
        { "PaymentsPlatformEvent.resolveProductsSuccess", PaymentsPlatformEvent.resolveProductsSuccess, new PaymentsPlatformEvent(EventSource.ResolveProducts, EventType.Success) },
        { "PaymentsPlatformEvent.resolveProductsError", PaymentsPlatformEvent.resolveProductsError, new PaymentsPlatformEvent(EventSource.ResolveProducts, EventType.Error) },
        { "PaymentsPlatformEvent.resolvePurchasesSuccess", PaymentsPlatformEvent.resolvePurchasesSuccess, new PaymentsPlatformEvent(EventSource.ResolvePurchases, EventType.Success) },
        { "PaymentsPlatformEvent.resolvePurchasesError", PaymentsPlatformEvent.resolvePurchasesError, new PaymentsPlatformEvent(EventSource.ResolvePurchases, EventType.Error) },
        { "PaymentsPlatformEvent.productPurchaseSuccess", PaymentsPlatformEvent.productPurchaseSuccess, new PaymentsPlatformEvent(EventSource.ProductPurchase, EventType.Success) },
        { "PaymentsPlatformEvent.productPurchaseUnconsumed", PaymentsPlatformEvent.productPurchaseUnconsumed, new PaymentsPlatformEvent(EventSource.ProductPurchase, EventType.Unconsumed) },
        { "PaymentsPlatformEvent.productPurchaseError", PaymentsPlatformEvent.productPurchaseError, new PaymentsPlatformEvent(EventSource.ProductPurchase, EventType.Error) },
        { "PrefsPlatformEvent.resolvePrefsSuccess", PrefsPlatformEvent.resolvePrefsSuccess, new PrefsPlatformEvent(EventSource.ResolvePrefs, EventType.Success) },
        { "PrefsPlatformEvent.resolvePrefsError", PrefsPlatformEvent.resolvePrefsError, new PrefsPlatformEvent(EventSource.ResolvePrefs, EventType.Error) },
        { "PrefsPlatformEvent.writePrefsSuccess", PrefsPlatformEvent.writePrefsSuccess, new PrefsPlatformEvent(EventSource.WritePrefs, EventType.Success) },
        { "PrefsPlatformEvent.writePrefsError", PrefsPlatformEvent.writePrefsError, new PrefsPlatformEvent(EventSource.WritePrefs, EventType.Error) },
        { "SocialsPlatformEvent.scoreTableError", SocialsPlatformEvent.scoreTableError, new SocialsPlatformEvent(EventSource.ScoreTable, EventType.Error, null) },
        { "OverlayScopeEvent.invokeInterstitial", OverlayScopeEvent.invokeInterstitial, new OverlayScopeEvent(EventSource.Interstitial, EventType.Invoke) },
        { "OverlayScopeEvent.countdownBeforePause", OverlayScopeEvent.countdownBeforePause, new OverlayScopeEvent(EventSource.Countdown, EventType.BeforePause) },
        { "PrefsScopeEvent.writePrefsRequest", PrefsScopeEvent.writePrefsRequest, new PrefsScopeEvent(EventSource.WritePrefs, EventType.Request) },
    };

    [Theory]
    [MemberData(nameof(ReadyMadeValues))]
    public void Each_ready_made_value_equals_the_record_built_from_its_source_and_type(string name, object readyMade, object built)
    {
        // Equals on object is also false for another record type, so an AdsPlatformEvent in place
        // of an AdsMasterEvent with the same source and type fails. Assert.True is used so that
        // the message can name the row.
        Assert.True(built.Equals(readyMade), $"{name} is {readyMade}, expected {built}.");
    }

    /// <summary>
    /// 3 and 2 differ, so a factory that swapped the phases would build 2, 3 and fail. The pair of
    /// zeros could not show a swap; it shows that a request without any duration still comes out as
    /// a Countdown Invoke record.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void A_countdown_request_carries_its_two_phases(int warningSeconds, int pauseSeconds)
    {
        // The master and overlay records are separate types with the same four fields, and each
        // factory has to keep the warning before the pause.
        Assert.Equal(new AdsMasterEvent(EventSource.Countdown, EventType.Invoke, warningSeconds, pauseSeconds), AdsMasterEvent.InvokeCountdown(warningSeconds, pauseSeconds));
        Assert.Equal(new OverlayMasterEvent(EventSource.Countdown, EventType.Invoke, warningSeconds, pauseSeconds), OverlayMasterEvent.InvokeCountdown(warningSeconds, pauseSeconds));
    }

    [Fact]
    public void A_social_record_carries_the_platform_text_exactly_and_the_error_none()
    {
        // Contains quotes and non-ASCII letters, so escaping, re-encoding or parsing along the way
        // would change the string and fail the comparison.
        const string leaderboard = "[{\"name\":\"Аня\",\"score\":1200}]";

        var success = new SocialsPlatformEvent(EventSource.ScoreTable, EventType.Success, leaderboard);

        Assert.Equal(leaderboard, success.eventValue);
        // The error carries null, not an empty string, so code reading eventValue has to allow for
        // null.
        Assert.Null(SocialsPlatformEvent.scoreTableError.eventValue);
    }

    /// <summary>
    /// Covers both ways to name a source, an object or a ready string, for each of the three
    /// severities. Passing a string picks the string overload, as the more specific one. If that
    /// overload were gone, the call would still compile against the object one, and the source
    /// would be named after the argument's own type, String, instead of its text.
    /// </summary>
    public static TheoryData<string, LoggerSharedEvent, EventType> LoggerFactories => new()
    {
        { "CreateMessage(object)", LoggerSharedEvent.CreateMessage(new DerivedSource(), "text"), EventType.Message },
        { "CreateWarning(object)", LoggerSharedEvent.CreateWarning(new DerivedSource(), "text"), EventType.Warning },
        { "CreateError(object)", LoggerSharedEvent.CreateError(new DerivedSource(), "text"), EventType.Error },
        { "CreateMessage(name)", LoggerSharedEvent.CreateMessage(nameof(DerivedSource), "text"), EventType.Message },
        { "CreateWarning(name)", LoggerSharedEvent.CreateWarning(nameof(DerivedSource), "text"), EventType.Warning },
        { "CreateError(name)", LoggerSharedEvent.CreateError(nameof(DerivedSource), "text"), EventType.Error },
    };

    [Theory]
    [MemberData(nameof(LoggerFactories))]
    public void A_log_record_names_its_source_by_the_short_run_time_class_name(string factory, LoggerSharedEvent record, EventType severity)
    {
        // The expected source is the bare "DerivedSource". The class is nested, so its full name
        // would carry the namespace and "EventCatalogueTests+" in front and fail. The == operator
        // of a record compares source, severity and text by value.
        Assert.True(new LoggerSharedEvent("DerivedSource", severity, "text") == record, $"{factory} built {record}.");
    }

    [Fact]
    public void Pause_records_are_built_from_their_fields()
    {
        // The factory adds nothing of its own: the same source and flag give a record equal to the
        // constructor's.
        Assert.Equal(new PauseSharedEvent(EventSource.WebDocumentPause, true), PauseSharedEvent.CreatePauseValue(EventSource.WebDocumentPause, true));
    }

    /// <summary>
    /// Gives DerivedSource a parent, so that a factory naming the base class instead of the actual
    /// one would produce "BaseSource" and fail.
    /// </summary>
    private class BaseSource;

    /// <summary>
    /// Its name is part of the test: the expected record spells it as a literal, so renaming the
    /// class means changing that text too.
    /// </summary>
    private sealed class DerivedSource : BaseSource;
}
