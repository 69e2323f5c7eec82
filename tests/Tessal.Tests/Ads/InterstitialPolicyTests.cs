using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Ads;

/// <summary>The interstitial cool-down and the interstitial and countdown requests' answers.</summary>
public sealed class InterstitialPolicyTests
{
    /// <summary>
    /// The limit itself is refused: exactly 60 s is still too early, 60.001 s is enough.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(60.001, true)]
    [InlineData(90, true)]
    public void After_a_closed_interstitial_the_next_waits_strictly_more_than_a_minute(double secondsLater, bool accepted)
    {
        using var rig = new AdsRig();
        var requests = rig.Record<AdsMasterEvent>();
        // The published close alone stamps the current clock time; no advert has to be shown to
        // start the cool-down.
        rig.Aggregator.Publish(AdsPlatformEvent.interstitialClose);
        rig.Clock.Advance(secondsLater);
        var finished = 0;

        rig.Ads.InvokeInterstitial(() => finished++);

        Assert.Equal(accepted, rig.Ads.IsInterstitialReady);
        // A refusal by the cool-down runs the finish callback at once, so the caller can carry on.
        // An accepted request leaves it waiting for the advert, hence 0.
        Assert.Equal(accepted ? 0 : 1, finished);
        Assert.Equal(accepted, requests.Received.Contains(AdsMasterEvent.invokeInterstitial));
        Assert.Equal(accepted ? "Playing interstitial." : "Interstitial is not ready.", rig.LinesOf(nameof(AppodealAds))[^1]);
    }

    [Fact]
    public void The_first_interstitial_of_a_run_is_always_allowed()
    {
        using var rig = new AdsRig();

        // With no recorded close there is nothing to wait for.
        Assert.True(rig.Ads.IsInterstitialReady);
        Assert.Null(rig.Ads.GetLastInterstitialClose());
    }

    [Fact]
    public void A_watched_interstitial_pauses_the_game_runs_its_callback_on_close_and_starts_the_cool_down()
    {
        using var rig = new AdsRig();
        var finished = 0;
        rig.LoadAdverts();

        rig.Ads.InvokeInterstitial(() => finished++);
        // The request and the overlay's reply happen inside the call; the network's shown
        // callback, which brings the pause, needs this frame.
        rig.Runtime.Step(1f / 60f);
        var paused = rig.GameIsPaused;
        var closedEarly = rig.Network.Close();
        // One frame has already passed, so a full 2 s more takes the advert past its earliest
        // closing time.
        rig.Runtime.RunFor(AdsRig.QuickNetwork.InterstitialSeconds);
        var closed = rig.Network.Close();
        rig.Runtime.Step(1f / 60f);

        Assert.True(paused);
        Assert.False(closedEarly);
        Assert.True(closed);
        Assert.Equal(1, finished);
        Assert.False(rig.GameIsPaused);
        // The clock has not been advanced since the rig was built, so the close is stamped with
        // this very time and zero seconds of the cool-down have passed.
        Assert.Equal(rig.Clock.CurrentDate, rig.Ads.GetLastInterstitialClose());
        Assert.False(rig.Ads.IsInterstitialReady);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_runs_its_callback_and_sets_no_cool_down()
    {
        // The advert loads but its show always fails, which leads to the error path instead of the
        // close.
        using var rig = new AdsRig(AdsRig.QuickNetwork with { ShowFailureRate = 1f });
        var finished = 0;
        rig.LoadAdverts();

        rig.Ads.InvokeInterstitial(() => finished++);
        rig.Runtime.Step(1f / 60f);

        Assert.Equal(1, finished);
        // Only a close sets the time, so the player may be offered another interstitial right
        // away.
        Assert.Null(rig.Ads.GetLastInterstitialClose());
        Assert.True(rig.Ads.IsInterstitialReady);
        Assert.Contains("Interstitial show failed.", rig.LinesOf(nameof(AppodealAds)));
        Assert.Contains("Platform interstitial error.", rig.LinesOf(nameof(AppodealAds)));
    }

    [Fact]
    public void A_request_while_an_interstitial_is_on_screen_is_refused_without_its_callback()
    {
        using var rig = new AdsRig();
        rig.LoadAdverts();
        rig.Ads.InvokeInterstitial();
        rig.Runtime.Step(1f / 60f);
        var finished = 0;

        rig.Ads.InvokeInterstitial(() => finished++);
        rig.Ads.InvokeCountdown(3, 2, () => finished++);

        // Unlike a refusal by the cool-down, this one drops the callback; a caller that waits for
        // it would wait in vain.
        Assert.Equal(0, finished);
        Assert.Equal(["Interstitial is already visible.", "Ad is already visible."], rig.LinesOf(nameof(AppodealAds), Vantor.LogType.Warning));
    }

    [Fact]
    public void The_ignore_once_form_logs_its_flag_and_then_requests_as_usual()
    {
        using var rig = new AdsRig();

        rig.Ads.InvokeInterstitial(ignoreOnce: true);

        // The range takes the last three lines: the overload logs its flag, then hands over to the
        // ordinary request, which logs for itself.
        Assert.Equal(["InvokeInterstitial (ignore once True) called.", "InvokeInterstitial (base) called.", "Playing interstitial."], rig.LinesOf(nameof(AppodealAds))[^3..]);
    }

    [Fact]
    public void An_accepted_countdown_runs_its_phase_callbacks_and_ends_with_the_after_pause_phase()
    {
        using var rig = new AdsRig();
        var requests = rig.Record<AdsMasterEvent>();
        var journal = new List<string>();

        // The callbacks are passed in the order finish, before-pause, after-pause. The last one
        // records the visibility flag at the moment it runs.
        rig.Ads.InvokeCountdown(3, 2, () => journal.Add("finish"), () => journal.Add("warning over"), () => journal.Add($"pause over, countdown visible {rig.Ads.IsCountdownVisible}"));
        var visible = rig.Ads.IsCountdownVisible;
        rig.Aggregator.Publish(OverlayMasterEvent.countdownBeforePause);
        rig.Aggregator.Publish(OverlayMasterEvent.countdownAfterPause);

        Assert.True(visible);
        Assert.Equal(AdsMasterEvent.InvokeCountdown(3, 2), requests.Received[0]);
        // The flag is already down when the after-pause callback runs, and the finish callback is
        // not run by these two phases.
        Assert.Equal(["warning over", "pause over, countdown visible False"], journal);
        Assert.Equal("Playing countdown interstitial.", rig.LinesOf(nameof(AppodealAds))[^1]);
    }

    [Fact]
    public void An_interstitial_request_while_a_countdown_runs_interrupts_it_first()
    {
        using var rig = new AdsRig();
        var requests = rig.Record<AdsMasterEvent>();
        rig.Ads.InvokeCountdown(3, 2);

        rig.Ads.InvokeInterstitial();

        Assert.False(rig.Ads.IsCountdownVisible);
        // The interruption must come before the new request, so that subscribers drop the
        // countdown before the interstitial starts.
        Assert.Equal([AdsMasterEvent.InvokeCountdown(3, 2), AdsMasterEvent.interruptCountdown, AdsMasterEvent.invokeInterstitial], requests.Received);
    }

    [Fact]
    public void A_countdown_refused_by_the_cool_down_runs_only_its_finish_callback()
    {
        using var rig = new AdsRig();
        // The clock stays put after this close, so the countdown falls within the same cool-down
        // as an interstitial.
        rig.Aggregator.Publish(AdsPlatformEvent.interstitialClose);
        var journal = new List<string>();

        rig.Ads.InvokeCountdown(3, 2, () => journal.Add("finish"), () => journal.Add("warning"), () => journal.Add("pause"));

        Assert.Equal(["finish"], journal);
        Assert.False(rig.Ads.IsCountdownVisible);
        Assert.Equal("Interstitial is not ready.", rig.LinesOf(nameof(AppodealAds))[^1]);
    }
}
