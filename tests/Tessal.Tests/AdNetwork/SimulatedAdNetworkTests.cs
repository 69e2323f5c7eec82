/*
 * Exercises the simulated network through a fresh NetworkRig in each test. Time passes in the
 * tests only through Runtime.RunFor and Runtime.Step, and the rig's journal collects the network's
 * callbacks as text to be compared in order. State that will change again is read into locals
 * between the runs, and the assertions follow once the scenario is over. The rig initializes the
 * network itself unless it is told not to, which the initialization and settings tests do.
 */
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.AdNetwork;

/// <summary>Every outcome of the simulated network, timed in real seconds while the game's time scale is 0.</summary>
public sealed class SimulatedAdNetworkTests
{
    /// <summary>
    /// The durations differ from one another, so a mixed-up delay would show in the timings. Tests
    /// stop 0.1 s before or after a due time to stay clear of frame rounding. Failure cases copy
    /// this record with one rate changed.
    /// </summary>
    private static readonly SimulatedAdNetworkSettings Settings = new()
    {
        LoadDelaySeconds = 1f,
        RetryDelaySeconds = 2f,
        InterstitialSeconds = 3f,
        RewardedSeconds = 4f,
        RewardAmount = 5,
        RewardCurrency = "coins",
    };

    [Fact]
    public void A_filled_network_loads_every_kind_after_the_load_delay_while_game_time_stands_still()
    {
        using var rig = new NetworkRig(Settings);

        // 0.9 s stops just short of the 1 s load delay; the next 0.2 s brings the total to 1.1 s,
        // just past it.
        rig.Runtime.RunFor(0.9f);
        var loadedEarly = rig.Network.IsLoaded(AdTypes.Interstitial);
        rig.Runtime.RunFor(0.2f);

        Assert.False(loadedEarly);
        Assert.True(rig.Network.IsLoaded(AdTypes.Interstitial) && rig.Network.IsLoaded(AdTypes.RewardedVideo) && rig.Network.IsLoaded(AdTypes.Banner));
        // The three loads share one delay, so their order here is part of the expectation.
        Assert.Equal(["interstitial loaded", "rewarded loaded", "banner loaded"], rig.Journal.Callbacks);
        // Game time has not moved, so the delay cannot have been counted in it.
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void Without_fill_every_load_fails_and_is_retried_after_the_retry_delay()
    {
        using var rig = new NetworkRig(Settings with { FillRate = 0f });

        // The 4.1 s take in the first load (1 s), the retry delay (2 s) and a second load (1 s),
        // with 0.1 s to spare, so two failures are due.
        rig.Runtime.RunFor(1.1f + 2f + 1f);

        Assert.False(rig.Network.IsLoaded(AdTypes.RewardedVideo));
        Assert.Equal(2, rig.Journal.Callbacks.Count(callback => callback == "rewarded failed to load"));
        Assert.False(rig.Network.Show(ShowStyle.RewardedVideo));
        Assert.Equal(SimulatedAdvertKind.None, rig.Network.Showing);
    }

    [Fact]
    public void A_rewarded_video_reports_its_reward_when_it_ends_and_its_close_after()
    {
        using var rig = new NetworkRig(Settings);
        rig.Runtime.RunFor(1.1f);
        var shownAt = Time.realtimeSinceStartup;

        Assert.True(rig.Network.Show(ShowStyle.RewardedVideo));
        // Read before any frame runs: Show returns first and its callback comes in a later step,
        // so callers cannot rely on it inside the call.
        var reportedInsideTheCall = rig.Journal.Callbacks.Contains("rewarded shown");
        // 3.9 s is short of the 4 s video; the following 0.2 s carries it past the end.
        rig.Runtime.RunFor(3.9f);
        var finishedEarly = rig.Network.IsVideoComplete;
        rig.Runtime.RunFor(0.2f);
        rig.Network.Close();
        // The close is also reported through a frame, so one step is needed before the journal is
        // read.
        rig.Runtime.Step(1f / 60f);

        Assert.False(reportedInsideTheCall);
        Assert.False(finishedEarly);
        // Skip(1) drops the earlier "rewarded loaded". Only one frame has passed since the close,
        // less than the 1 s load delay, so no reload appears yet.
        Assert.Equal(["rewarded shown", "rewarded finished 5 coins", "rewarded closed True"], rig.Journal.Callbacks.Where(callback => callback.StartsWith("rewarded", StringComparison.Ordinal)).Skip(1));
        // Measured on the real-time clock from the Show call; the 0.1 s of tolerance absorbs the
        // frame step.
        Assert.InRange(rig.Journal.TimeOf("rewarded finished 5 coins") - shownAt, 4f, 4.1f);
        Assert.Equal(SimulatedAdvertKind.None, rig.Network.Showing);
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_once_its_time_is_up_and_then_reloads()
    {
        using var rig = new NetworkRig(Settings);
        rig.Runtime.RunFor(1.1f);
        rig.Network.Show(ShowStyle.Interstitial);

        // After 1 s of 3 about 2 s remain and Close must return false; 2.1 s more makes 3.1 s,
        // when it must return true.
        rig.Runtime.RunFor(1f);
        var remaining = rig.Network.RemainingSeconds;
        var closedEarly = rig.Network.Close();
        rig.Runtime.RunFor(2.1f);
        var closed = rig.Network.Close();
        // Long enough for the 1 s load delay that starts again after the close, which gives the
        // second "interstitial loaded".
        rig.Runtime.RunFor(1.1f);

        Assert.InRange(remaining, 1.9f, 2.1f);
        Assert.False(closedEarly);
        Assert.True(closed);
        Assert.Equal(["interstitial loaded", "interstitial shown", "interstitial closed", "interstitial loaded"], rig.Journal.Callbacks.Where(callback => callback.StartsWith("interstitial", StringComparison.Ordinal)));
        Assert.True(rig.Network.IsLoaded(AdTypes.Interstitial));
    }

    [Theory]
    [InlineData(ShowStyle.Interstitial, "interstitial show failed")]
    [InlineData(ShowStyle.RewardedVideo, "rewarded show failed")]
    [InlineData(ShowStyle.BannerBottom, "banner show failed")]
    public void A_show_failure_reports_in_the_next_frame_and_shows_nothing(ShowStyle style, string callback)
    {
        // Only showing fails here; loading still succeeds, so the failure comes from the show
        // itself and not from a missing advert.
        using var rig = new NetworkRig(Settings with { ShowFailureRate = 1f });
        rig.Runtime.RunFor(1.1f);

        rig.Network.Show(style);
        rig.Runtime.Step(1f / 60f);

        Assert.Equal(callback, rig.Journal.Callbacks.Last());
        Assert.Equal(SimulatedAdvertKind.None, rig.Network.Showing);
        Assert.False(rig.Network.IsBannerShown);
    }

    [Fact]
    public void One_full_screen_advert_at_a_time()
    {
        using var rig = new NetworkRig(Settings);
        rig.Runtime.RunFor(1.1f);

        var first = rig.Network.Show(ShowStyle.Interstitial);
        // Asked for before any frame runs, so the first Show must claim the screen within its own
        // call.
        var second = rig.Network.Show(ShowStyle.RewardedVideo);

        Assert.True(first);
        Assert.False(second);
        Assert.Equal(SimulatedAdvertKind.Interstitial, rig.Network.Showing);
        // The refused request must not use up the loaded video.
        Assert.True(rig.Network.IsLoaded(AdTypes.RewardedVideo));
    }

    [Fact]
    public void Initialization_is_reported_once_and_a_second_one_is_ignored_with_a_warning()
    {
        // Initialization is left to the test so that the handler is attached before it happens.
        using var rig = new NetworkRig(Settings, initialize: false);
        var initialized = 0;
        rig.Network.Initialized += () => initialized++;

        rig.Network.Initialize(string.Empty, AdTypes.Interstitial);
        rig.Network.Initialize("key", AdTypes.Interstitial);
        rig.Runtime.RunFor(1.1f);

        Assert.Equal(1, initialized);
        // Only the kinds passed to the first Initialize are loaded, so no rewarded or banner line
        // may appear.
        Assert.Equal(["interstitial loaded"], rig.Journal.Callbacks);
        Assert.Equal(
            [
                "SimulatedAdNetwork: the app key is empty; the simulated network serves its adverts all the same.",
                "SimulatedAdNetwork is already initialized; the second initialization is ignored.",
            ],
            rig.Log.Entries.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Message));
    }

    /// <summary>
    /// Each row breaks one setting and keeps the other two valid: the rates must lie within 0 to 1,
    /// the delay must be finite and not negative. NaN has its own row because it compares false
    /// with both bounds, so a plain check for below 0 or above 1 would let it pass.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 1f)]
    [InlineData(-0.1f, 0f, 1f)]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(1f, 0f, -1f)]
    [InlineData(1f, 0f, float.PositiveInfinity)]
    public void Settings_out_of_their_range_are_refused(float fillRate, float showFailureRate, float loadDelay)
    {
        // The rig only lends its dispatcher; the network under test is the one built in the
        // lambda.
        using var rig = new NetworkRig(Settings, initialize: false);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new SimulatedAdNetwork(rig.Dispatcher, Settings with { FillRate = fillRate, ShowFailureRate = showFailureRate, LoadDelaySeconds = loadDelay }));

        Assert.Contains(error.ParamName!, error.Message, StringComparison.Ordinal);
    }
}
