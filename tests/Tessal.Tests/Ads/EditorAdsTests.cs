/*
 * Runs the service with the rig in editor mode and checks that requests are answered without the
 * simulated network. A loading reply leads straight to a begin record and the pause, a detected ad
 * blocker completes requests inside the call, and banner calls are only logged.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Ads;

/// <summary>Inside the editor the network is bypassed: the overlay's pop-ups play it, and the ad blocker is a setting.</summary>
public sealed class EditorAdsTests
{
    /// <summary>
    /// The countdown row differs from the others: a countdown ends in an interstitial, so its
    /// loading reply must begin as one.
    /// </summary>
    [Theory]
    [InlineData(EventSource.Interstitial, EventSource.Interstitial)]
    [InlineData(EventSource.Countdown, EventSource.Interstitial)]
    [InlineData(EventSource.Rewarded, EventSource.Rewarded)]
    public void A_loading_reply_publishes_the_begin_record_directly(EventSource loading, EventSource begins)
    {
        using var rig = new AdsRig(isEditor: true, overlay: false);
        // With adverts loaded, an empty screen later means the network was not asked, not that it
        // had nothing to show.
        rig.LoadAdverts();
        var records = rig.Record<AdsMasterEvent>();

        rig.Aggregator.Publish(new OverlayMasterEvent(loading, EventType.Loading));
        rig.Runtime.RunFor(0.5f);

        Assert.Equal([new AdsMasterEvent(begins, EventType.Begin)], records.Received);
        Assert.Equal(SimulatedAdvertKind.None, rig.Network.Showing);
        Assert.True(rig.GameIsPaused);
    }

    [Fact]
    public void A_detected_ad_blocker_rewards_and_finishes_at_once_with_a_warning()
    {
        using var rig = new AdsRig(isEditor: true, settings: new RuntimeSettings { EditorAdblockDetected = true, AppodealAppKey = "key" });
        var requests = rig.Record<AdsMasterEvent>();
        var journal = new List<string>();
        // Separate journal entries tell the template reward from the direct success callback; "not
        // ready" must never appear.
        rig.Rewards.Actions["bonus"] = () => journal.Add("template");

        rig.Ads.InvokeRewarded(() => journal.Add("success"), () => journal.Add("not ready"));
        rig.Ads.InvokeRewarded("bonus", () => journal.Add("not ready"));
        rig.Ads.InvokeInterstitial(() => journal.Add("interstitial finished"));
        rig.Ads.InvokeCountdown(3, 2, () => journal.Add("countdown finished"));

        Assert.True(rig.Ads.IsAdblockDetected);
        Assert.Equal(["success", "template", "interstitial finished", "countdown finished"], journal);
        // The callbacks ran within the calls, so no request record was published for an overlay to
        // answer.
        Assert.Empty(requests.Received);
        Assert.Equal(4, rig.LinesOf(nameof(AppodealAds), LogType.Warning).Count(line => line == "Adblock detected."));
    }

    [Fact]
    public void Banners_are_not_shown_in_the_editor()
    {
        using var rig = new AdsRig(isEditor: true);
        rig.LoadAdverts();

        rig.Ads.InvokeBanner();
        rig.Ads.DisableBanner();
        rig.Runtime.Step(1f / 60f);

        Assert.False(rig.Network.IsBannerShown);
        Assert.Equal(
            ["InvokeBanner called.", "Banner is not implemented in Editor.", "DisableBanner called.", "Banner is not implemented in Editor."],
            rig.LinesOf(nameof(AppodealAds)).SkipWhile(line => line != "InvokeBanner called."));
    }
}
