/*
 * Checks that DecoyAds answers ad requests without showing anything. Each test builds the module
 * over the aggregator of a DecoyRig, whose subscriber collects the log records, and a journal list
 * notes which callbacks ran. No engine or frame loop is involved, so whatever a request does must
 * be done by the time it returns.
 */
using Tessal.Core;
using Tessal.Modules;

namespace Tessal.Tests.Decoy;

/// <summary>The fallback ads: nothing is shown; each request is logged and lets the game go on at once.</summary>
public sealed class DecoyAdsTests
{
    /// <summary>
    /// A row holds the expected log line, the call and the callbacks that must run. The countdown
    /// takes three callbacks but runs only finish, skipping warning and pause. A rewarded request
    /// never reports success, because no advert was watched: it runs not ready instead, and nothing
    /// at all when that callback is null, as in the last row.
    /// </summary>
    public static TheoryData<string, Action<IAds, List<string>>, string[]> Requests => new()
    {
        { "EnableNoAds called.", (ads, _) => ads.EnableNoAds(), [] },
        { "DisableNoAds called.", (ads, _) => ads.DisableNoAds(), [] },
        { "InvokeBanner called.", (ads, _) => ads.InvokeBanner(), [] },
        { "RefreshBanner called.", (ads, _) => ads.RefreshBanner(), [] },
        { "DisableBanner called.", (ads, _) => ads.DisableBanner(), [] },
        { "InvokeInterstitial called.", (ads, journal) => ads.InvokeInterstitial(() => journal.Add("finish")), ["finish"] },
        { "InvokeInterstitial called.", (ads, journal) => ads.InvokeInterstitial(true, () => journal.Add("finish")), ["finish"] },
        { "InvokeInterstitial called.", (ads, _) => ads.InvokeInterstitial(), [] },
        {
            "InvokeCountdown called.",
            (ads, journal) => ads.InvokeCountdown(3, 2, () => journal.Add("finish"), () => journal.Add("warning"), () => journal.Add("pause")),
            ["finish"]
        },
        { "InvokeRewarded switch(bonus) called.", (ads, journal) => ads.InvokeRewarded("bonus", () => journal.Add("not ready")), ["not ready"] },
        {
            "InvokeRewarded action() called.",
            (ads, journal) => ads.InvokeRewarded(() => journal.Add("success"), () => journal.Add("not ready")),
            ["not ready"]
        },
        {
            "InvokeRewarded action(double) called.",
            (ads, journal) => ads.InvokeRewarded(() => journal.Add("success"), null, "double"),
            []
        },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_logs_its_line_and_runs_only_the_go_on_callback_before_it_returns(string line, Action<IAds, List<string>> request, string[] callbacks)
    {
        var rig = new DecoyRig();
        var journal = new List<string>();

        request(new DecoyAds(rig.Aggregator), journal);

        Assert.Equal(callbacks, journal);
        // Comparing the whole list also fails when a request logs a second line.
        Assert.Equal([LoggerSharedEvent.CreateMessage("DecoyAds", line)], rig.Logged.Received);
    }

    [Fact]
    public void Every_state_is_false_and_no_advert_ever_closed()
    {
        var rig = new DecoyRig();
        var ads = new DecoyAds(rig.Aggregator);

        Assert.Equal(
            (false, false, false, false, false, false, false, false, false, false),
            (ads.IsAdblockDetected, ads.IsNoAdsActive, ads.IsPreloaderVisible, ads.IsBannerReady, ads.IsBannerVisible,
                ads.IsInterstitialReady, ads.IsInterstitialVisible, ads.IsCountdownVisible, ads.IsRewardedReady, ads.IsRewardedVisible));
        // Null stands for an advert that has never closed, both overall and for a single rewarded
        // tag.
        Assert.Equal((null, null, null), (ads.GetLastInterstitialClose(), ads.GetLastRewardedClose(), ads.GetLastRewardedClose("double")));
        // Reading the states must stay silent, so that code polling them does not fill the log.
        Assert.Empty(rig.Logged.Received);
    }
}
