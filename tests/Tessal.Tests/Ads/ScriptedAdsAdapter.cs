using Tessal.Core;
using Tessal.Modules;

namespace Tessal.Tests.Ads;

/// <summary>An ads adapter whose interstitial is on screen for as long as the test says, as an advert shown at start-up is.</summary>
public sealed class ScriptedAdsAdapter(IEventAggregator aggregator, IEventDispatcher dispatcher, IDateTimeState dateTime, bool interstitialVisible)
    : AdsWrapper(aggregator, dispatcher, new DefaultRewardsTemplate(), new RuntimeSettings(), dateTime)
{
    public bool InterstitialVisible { get; set; } = interstitialVisible;

    protected override bool IsAdblockDetectedExtern() => false;

    protected override bool IsBannerVisibleExtern() => false;

    protected override void InvokeBannerExtern()
    {
    }

    protected override void DisableBannerExtern()
    {
    }

    protected override bool IsInterstitialVisibleExtern() => InterstitialVisible;

    protected override void InvokeInterstitialExtern()
    {
    }

    protected override bool IsRewardedVisibleExtern() => false;

    protected override void InvokeRewardedExtern()
    {
    }
}
