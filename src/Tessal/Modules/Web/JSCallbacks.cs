using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// The entry through which a hosting web page reports platform outcomes, called by object name ("JSCallbacks") and
/// method name with one text. Each accepted text publishes one platform or pause record; matching is exact and
/// case-sensitive, and any other text publishes nothing and is refused with an <see cref="ArgumentException"/>.
/// </summary>
public sealed class JSCallbacks : Script
{
    public const string ObjectName = "JSCallbacks";

    /// <summary>Set by <see cref="Initialize"/>, or directly by the bootstrap when it creates the object.</summary>
    public IEventAggregator? eventAggregator;

    /// <summary>Creates the scene object "JSCallbacks" with this component connected to <paramref name="aggregator"/>, kept across scene loads.</summary>
    public static JSCallbacks Create(IEventAggregator aggregator)
    {
        var host = new GameObject(ObjectName);
        var callbacks = host.AddComponent<JSCallbacks>();
        callbacks.Initialize(aggregator);
        DontDestroyOnLoad(host);
        return callbacks;
    }

    public void Initialize(IEventAggregator eventAggregator)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        this.eventAggregator = eventAggregator;
    }

    public void OnWebDocumentPause(string? eventValue) => Publish(nameof(OnWebDocumentPause), eventValue, eventValue switch
    {
        "True" => new PauseSharedEvent(EventSource.WebDocumentPause, true),
        "False" => new PauseSharedEvent(EventSource.WebDocumentPause, false),
        _ => (PauseSharedEvent?)null,
    });

    public void OnExternalPause(string? eventValue) => Publish(nameof(OnExternalPause), eventValue, eventValue switch
    {
        "True" => new PauseSharedEvent(EventSource.ExternalPause, true),
        "False" => new PauseSharedEvent(EventSource.ExternalPause, false),
        _ => (PauseSharedEvent?)null,
    });

    public void OnInterstitialEvent(string? eventValue) => Publish(nameof(OnInterstitialEvent), eventValue, eventValue switch
    {
        "Begin" => AdsPlatformEvent.interstitialBegin,
        "Close" => AdsPlatformEvent.interstitialClose,
        "Error" => AdsPlatformEvent.interstitialError,
        _ => (AdsPlatformEvent?)null,
    });

    public void OnRewardedEvent(string? eventValue) => Publish(nameof(OnRewardedEvent), eventValue, eventValue switch
    {
        "Begin" => AdsPlatformEvent.rewardedBegin,
        "Success" => AdsPlatformEvent.rewardedSuccess,
        "Close" => AdsPlatformEvent.rewardedClose,
        "Error" => AdsPlatformEvent.rewardedError,
        _ => (AdsPlatformEvent?)null,
    });

    public void OnResolveProducts(string? eventValue) => Publish(nameof(OnResolveProducts), eventValue, eventValue switch
    {
        "Success" => PaymentsPlatformEvent.resolveProductsSuccess,
        "Error" => PaymentsPlatformEvent.resolveProductsError,
        _ => (PaymentsPlatformEvent?)null,
    });

    public void OnResolvePurchases(string? eventValue) => Publish(nameof(OnResolvePurchases), eventValue, eventValue switch
    {
        "Success" => PaymentsPlatformEvent.resolvePurchasesSuccess,
        "Error" => PaymentsPlatformEvent.resolvePurchasesError,
        _ => (PaymentsPlatformEvent?)null,
    });

    public void OnPurchaseEvent(string? eventValue) => Publish(nameof(OnPurchaseEvent), eventValue, eventValue switch
    {
        "Success" => PaymentsPlatformEvent.productPurchaseSuccess,
        "Error" => PaymentsPlatformEvent.productPurchaseError,
        _ => (PaymentsPlatformEvent?)null,
    });

    public void OnResolveSaves(string? eventValue) => Publish(nameof(OnResolveSaves), eventValue, eventValue switch
    {
        "Success" => PrefsPlatformEvent.resolvePrefsSuccess,
        "Error" => PrefsPlatformEvent.resolvePrefsError,
        _ => (PrefsPlatformEvent?)null,
    });

    public void OnWriteSaves(string? eventValue) => Publish(nameof(OnWriteSaves), eventValue, eventValue switch
    {
        "Success" => PrefsPlatformEvent.writePrefsSuccess,
        "Error" => PrefsPlatformEvent.writePrefsError,
        _ => (PrefsPlatformEvent?)null,
    });

    /// <param name="eventValue">The leaderboard as the page sent it; empty or null reports a failed query.</param>
    public void OnResolveScoreTable(string? eventValue) => Aggregator.Publish(
        string.IsNullOrEmpty(eventValue)
            ? SocialsPlatformEvent.scoreTableError
            : new SocialsPlatformEvent(EventSource.ScoreTable, EventType.Success, eventValue));

    public void OnScoreTableError() => Aggregator.Publish(SocialsPlatformEvent.scoreTableError);

    private IEventAggregator Aggregator =>
        eventAggregator ?? throw new InvalidOperationException($"{nameof(JSCallbacks)} must be initialized before use.");

    private void Publish<T>(string methodName, string? eventValue, T? record)
        where T : struct
    {
        var aggregator = Aggregator;
        if (record is not { } accepted)
            throw new ArgumentException(methodName + " received unknown eventValue: " + LogText.Escape(eventValue) + ".");
        aggregator.Publish(accepted);
    }
}
