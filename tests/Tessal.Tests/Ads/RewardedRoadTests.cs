using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Ads;

/// <summary>The game's rewarded request from the call to the resumed game, over the simulated network.</summary>
public sealed class RewardedRoadTests
{
    [Fact]
    public void A_watched_video_pauses_the_game_rewards_before_it_closes_and_resumes_with_the_buffered_time_scale()
    {
        using var rig = new AdsRig();
        // A scale other than 1 tells restoring the earlier value apart from resetting to the
        // default.
        new VantorEngineTimeScale(rig.Aggregator).Scale = 0.7f;
        var journal = new List<string>();
        // The recorder and the callbacks write to one journal, so their order relative to each
        // other can be checked.
        rig.Record<AdsMasterEvent>(journal);
        rig.LoadAdverts();

        rig.Ads.InvokeRewarded(() => journal.Add("success"), () => journal.Add("not ready"));
        var calledBack = journal.Contains("success");
        rig.Runtime.Step(1f / 60f);
        var pausedWhileShown = rig.GameIsPaused;
        var gameTime = Time.time;
        rig.Runtime.RunFor(AdsRig.QuickNetwork.RewardedSeconds + 0.1f);
        // The reward comes when the video ends, while it is still on screen and the game is
        // paused; only the Close below resumes the game.
        var rewardedWhilePaused = journal.Contains("success") && rig.GameIsPaused && rig.Network.Showing == SimulatedAdvertKind.RewardedVideo;
        Assert.True(rig.Network.Close());
        rig.Runtime.Step(1f / 60f);

        Assert.False(calledBack);
        Assert.True(pausedWhileShown);
        Assert.True(rewardedWhilePaused);
        // Game time stood still for the whole video and has not yet advanced in the frame that
        // resumes it.
        Assert.Equal(gameTime, Time.time);
        Assert.Equal(0.7f, Time.timeScale);
        Assert.True(rig.EventSystem.enabled);
        Assert.False(AudioListener.pause);
        Assert.Equal(
            ["AdsMasterEvent:" + AdsMasterEvent.invokeRewarded, "AdsMasterEvent:" + AdsMasterEvent.rewardedBegin, "success", "AdsMasterEvent:" + AdsMasterEvent.rewardedClose],
            journal);
        // The clock was not moved, so the close carries its current time.
        Assert.Equal(rig.Clock.CurrentDate, rig.Ads.GetLastRewardedClose());
    }

    [Fact]
    public void The_road_logs_every_step_in_order()
    {
        using var rig = new AdsRig();
        rig.LoadAdverts();

        rig.Ads.InvokeRewarded(() => { }, null);
        rig.Runtime.RunFor(AdsRig.QuickNetwork.RewardedSeconds + 0.1f);
        rig.Network.Close();
        rig.Runtime.Step(1f / 60f);

        // Each network callback is logged just before the platform step it causes. The request has
        // no tag, hence the empty brackets and the gap before the full stop.
        Assert.Equal(
            [
                "InvokeRewarded action() called.",
                "Playing rewarded .",
                "[APDVantor] [Callback] OnRewardedVideoShown().",
                "Platform rewarded begin.",
                "[APDVantor] [Callback] OnRewardedVideoFinished(double amount:2, string name:gems).",
                "Platform rewarded success.",
                "[APDVantor] [Callback] OnRewardedVideoClosed(bool finished:True).",
                "Platform rewarded close.",
            ],
            rig.LinesOf(nameof(AppodealAds)).SkipWhile(line => !line.StartsWith("InvokeRewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_video_closed_before_its_end_gives_no_reward_and_still_resumes()
    {
        using var rig = new AdsRig();
        var rewarded = 0;
        rig.LoadAdverts();

        rig.Ads.InvokeRewarded(() => rewarded++, null);
        rig.Runtime.RunFor(1f);
        // A rewarded video may be closed after 1 s of its 3 s, unlike an interstitial; the close
        // then reports finished as False.
        rig.Network.Close();
        // Runs a whole video length further, so a reward that was merely late would be counted.
        rig.Runtime.RunFor(AdsRig.QuickNetwork.RewardedSeconds);

        Assert.Equal(0, rewarded);
        Assert.False(rig.GameIsPaused);
        Assert.Contains("[APDVantor] [Callback] OnRewardedVideoClosed(bool finished:False).", rig.LinesOf(nameof(AppodealAds)));
    }

    [Fact]
    public void Without_a_loaded_video_nothing_follows_the_request()
    {
        using var rig = new AdsRig(AdsRig.QuickNetwork with { FillRate = 0f });
        var callbacks = 0;
        rig.LoadAdverts();

        rig.Ads.InvokeRewarded(() => callbacks++, () => callbacks++);
        rig.Runtime.RunFor(5f);

        // Both callbacks share the counter: neither success nor "not ready" runs, so the caller
        // hears nothing when no video is loaded.
        Assert.Equal(0, callbacks);
        // The pause starts with the begin record, which never comes, so the game runs on.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SimulatedAdvertKind.None, rig.Network.Showing);
        Assert.Contains("[APDVantor] [Callback] OnRewardedVideoFailedToLoad().", rig.LinesOf(nameof(AppodealAds)));
    }

    [Fact]
    public void A_video_that_fails_to_show_runs_the_success_callback_and_releases_the_pause()
    {
        // The video loads, then its show fails, so the error arrives in the next frame without a
        // begin.
        using var rig = new AdsRig(AdsRig.QuickNetwork with { ShowFailureRate = 1f });
        var rewarded = 0;
        var errors = rig.Record<AdsMasterEvent>();
        rig.LoadAdverts();

        rig.Ads.InvokeRewarded(() => rewarded++, null);
        rig.Runtime.Step(1f / 60f);

        // The platform error runs the success callback, so the caller counts a reward though no
        // video was seen.
        Assert.Equal(1, rewarded);
        Assert.Contains(AdsMasterEvent.rewardedError, errors.Received);
        Assert.False(rig.GameIsPaused);
        // An error is not a close and leaves the last close time unset.
        Assert.Null(rig.Ads.GetLastRewardedClose());
    }

    [Fact]
    public void A_tagged_close_is_remembered_per_tag()
    {
        using var rig = new AdsRig();
        rig.Rewards.Actions["double"] = () => { };
        rig.LoadAdverts();

        rig.Ads.InvokeRewarded("double");
        rig.Runtime.Step(1f / 60f);
        // Closed after a single frame, long before the end: the time is kept for the tag whether
        // or not the video was finished.
        rig.Network.Close();
        rig.Runtime.Step(1f / 60f);

        Assert.Equal(rig.Clock.CurrentDate, rig.Ads.GetLastRewardedClose("double"));
        Assert.Null(rig.Ads.GetLastRewardedClose("other"));
        // A null tag, like an unknown one, gives null instead of throwing.
        Assert.Null(rig.Ads.GetLastRewardedClose(null));
    }
}
