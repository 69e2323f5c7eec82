using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Ads;

/// <summary>Which callback or template reward each rewarded outcome runs, and the requests that are refused.</summary>
public sealed class RewardedPolicyTests
{
    [Fact]
    public void A_success_after_a_template_request_gives_the_template_reward_not_the_stored_callback()
    {
        using var rig = new AdsRig(overlay: false);
        var journal = new List<string>();
        rig.Rewards.Actions["bonus"] = () => journal.Add("template bonus");
        // This request stores its callback in the service and gets no outcome, so the callback is
        // still there when the tagged request follows.
        rig.Ads.InvokeRewarded(() => journal.Add("earlier callback"), null);

        rig.Ads.InvokeRewarded("bonus");
        rig.Aggregator.Publish(AdsPlatformEvent.rewardedSuccess);

        // The latest request decides on success: it named a tag, so the template runs and the
        // stored callback stays unused.
        Assert.Equal(["template bonus"], journal);
        Assert.Equal("Invoking reward (bonus) in rewards template.", rig.LinesOf(nameof(DefaultRewardsTemplate))[^1]);
    }

    [Fact]
    public void An_error_after_a_template_request_runs_the_callback_stored_by_an_earlier_request()
    {
        using var rig = new AdsRig(overlay: false);
        var journal = new List<string>();
        rig.Rewards.Actions["bonus"] = () => journal.Add("template bonus");
        rig.Ads.InvokeRewarded(() => journal.Add("earlier callback"), null);

        // The tagged request does not clear the callback stored before it.
        rig.Ads.InvokeRewarded("bonus");
        rig.Aggregator.Publish(AdsPlatformEvent.rewardedError);

        // The error path goes to the stored callback and leaves the template out, so the outcome
        // depends on an earlier request.
        Assert.Equal(["earlier callback"], journal);
    }

    [Fact]
    public void A_request_while_a_video_is_on_screen_changes_nothing_not_even_the_stored_callback()
    {
        using var rig = new AdsRig();
        var journal = new List<string>();
        rig.LoadAdverts();
        rig.Ads.InvokeRewarded(() => journal.Add("first"), null);
        rig.Runtime.Step(1f / 60f);

        rig.Ads.InvokeRewarded(() => journal.Add("second"), null);
        // 3.1 s passes the end of the 3 s video, when the reward is given. Had the refused request
        // replaced the callback, the journal would read "second".
        rig.Runtime.RunFor(AdsRig.QuickNetwork.RewardedSeconds + 0.1f);

        Assert.Equal(["first"], journal);
        Assert.Equal("Rewarded is already visible.", rig.LinesOf(nameof(AppodealAds), Vantor.LogType.Warning).Single());
    }

    [Fact]
    public void A_rewarded_request_interrupts_a_running_countdown()
    {
        using var rig = new AdsRig(overlay: false);
        var requests = rig.Record<AdsMasterEvent>();
        rig.Ads.InvokeCountdown(3, 2);

        rig.Ads.InvokeRewarded(() => { }, null, "tag");

        // The countdown is interrupted before the rewarded request goes out, the same order as for
        // an interstitial.
        Assert.Equal([AdsMasterEvent.InvokeCountdown(3, 2), AdsMasterEvent.interruptCountdown, AdsMasterEvent.invokeRewarded], requests.Received);
        Assert.Equal(["InvokeRewarded action(tag) called.", "Playing rewarded tag."], rig.LinesOf(nameof(AppodealAds))[^2..]);
    }

    [Fact]
    public void A_subscriber_of_the_begin_record_still_sees_the_video_as_not_visible()
    {
        using var rig = new AdsRig();
        var seen = new List<bool>();
        // The handler samples the flag while the platform record is being delivered. It is
        // attached before loading, so the single entry expected below also shows that loading
        // publishes no such record.
        rig.Aggregator.Subscribe(new Helpers.RecordingSubscriber<AdsPlatformEvent>("platform", [], _ => seen.Add(rig.Ads.IsRewardedVisible)));
        rig.LoadAdverts();

        rig.Ads.InvokeRewarded(() => { }, null);
        rig.Runtime.Step(1f / 60f);

        Assert.Equal([false], seen);
        // The flag is up once the frame is over, so it is raised only after this subscriber has
        // been called.
        Assert.True(rig.Ads.IsRewardedVisible);
    }

    [Fact]
    public void The_state_getters_of_the_service_answer_as_the_network_stands()
    {
        using var rig = new AdsRig();

        // No load delay has been run, yet banner, interstitial and rewarded all answer ready;
        // these getters do not wait for a loaded advert. Everything else starts out false.
        Assert.Equal(
            (false, false, false, true, false, true, false, false, true, false),
            (rig.Ads.IsAdblockDetected, rig.Ads.IsNoAdsActive, rig.Ads.IsPreloaderVisible, rig.Ads.IsBannerReady, rig.Ads.IsBannerVisible,
                rig.Ads.IsInterstitialReady, rig.Ads.IsInterstitialVisible, rig.Ads.IsCountdownVisible, rig.Ads.IsRewardedReady, rig.Ads.IsRewardedVisible));
    }

    [Fact]
    public void A_reward_tag_missing_from_the_template_raises_out_of_range_inside_the_success_handler()
    {
        using var rig = new AdsRig(overlay: false);
        // An unknown tag is accepted at the request; the template is consulted only on success.
        rig.Ads.InvokeRewarded("missing");

        // The exception passes through Publish to whoever published the success.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => rig.Aggregator.Publish(AdsPlatformEvent.rewardedSuccess));

        // The exact match holds only without a parameter name, which .NET would append to the
        // message.
        Assert.Equal("There is no (missing) in rewards template.", error.Message);
    }
}
