using Tessal.Core;

namespace Tessal.Tests.Ads;

/// <summary>
/// Answers the ads and payments requests as the overlay does, with its loading reply, so the services' road can run
/// without the overlay's drawing.
/// </summary>
public sealed class OverlayReplies : ISubscriber<AdsMasterEvent>, ISubscriber<PaymentsMasterEvent>
{
    private readonly IEventAggregator aggregator;

    public OverlayReplies(IEventAggregator aggregator)
    {
        this.aggregator = aggregator;
        aggregator.Subscribe<AdsMasterEvent>(this);
        aggregator.Subscribe<PaymentsMasterEvent>(this);
    }

    public void OnEvent(AdsMasterEvent eventToHandle)
    {
        if (eventToHandle == AdsMasterEvent.invokeInterstitial)
            aggregator.Publish(OverlayMasterEvent.interstitialLoading);
        else if (eventToHandle == AdsMasterEvent.invokeRewarded)
            aggregator.Publish(OverlayMasterEvent.rewardedLoading);
    }

    public void OnEvent(PaymentsMasterEvent eventToHandle)
    {
        if (eventToHandle == PaymentsMasterEvent.invokeProductPurchase)
            aggregator.Publish(OverlayMasterEvent.productPurchaseLoading);
    }
}
