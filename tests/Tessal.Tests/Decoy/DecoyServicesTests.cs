/*
 * Checks the remaining decoy modules, which stand in when a platform offers no such service. Most
 * tests call a module built over a DecoyRig and compare the log records its subscriber collected.
 * Platform, flags and pause events take no aggregator and are judged by their return values, or by
 * the log staying empty. The socials test also starts a GameRun, because scores go through its
 * Prefs and must show up in the stored text.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Decoy;

/// <summary>The other fallbacks: platform, player, flags, analytics, pause events, addressables and socials.</summary>
public sealed class DecoyServicesTests
{
    [Fact]
    public void The_fallback_platform_offers_nothing_and_is_unknown()
    {
        var platform = new DecoyPlatform();

        Assert.Equal(
            (false, false, false, false, false, false, false, false, PlatformType.Unknown),
            (platform.IsAdsAvailable, platform.IsBannerAvailable, platform.IsInterstitialAvailable, platform.IsRewardedAvailable,
                platform.IsCombineAdsAvailable, platform.IsPaymentsAvailable, platform.IsShareGameAvailable, platform.IsSuggestGamesAvailable, platform.Current));
    }

    [Fact]
    public void The_fallback_flags_answer_every_read_with_its_default()
    {
        var flags = new DecoyFlags();

        // The defaults passed in differ from the types' own defaults, such as 7 instead of 0 and
        // true instead of false, so a module that ignored them would fail.
        Assert.Equal(7, flags.GetInt("x", 7));
        Assert.True(flags.GetBool("x", true));
        Assert.Equal(0.25f, flags.GetFloat("x", 0.25f));
        Assert.Equal("fallback", flags.GetString("x", "fallback"));
        Assert.False(flags.HasKey("x"));
    }

    /// <summary>
    /// Each row builds its own module on the aggregator it is given, so one test can cover several
    /// classes. In the dictionary row the score of 5 does not appear in the line: only the event
    /// name is logged.
    /// </summary>
    public static TheoryData<string, string, Action<IEventAggregator>> LoggedCalls => new()
    {
        { "DecoyPlayer", "InvokeAuthorization is called.", aggregator => new DecoyPlayer(aggregator).InvokeAuthorization() },
        { "DecoyGameReady", "GameIsReady called.", aggregator => new DecoyGameReady(aggregator).GameIsReady() },
        { "DecoyEventsReporter", "Report level_start called.", aggregator => new DecoyEventsReporter(aggregator).Report("level_start") },
        { "DecoyEventsReporter", "Report level with status Complete called.", aggregator => new DecoyEventsReporter(aggregator).Report("level", EventStatus.Complete) },
        {
            "DecoyEventsReporter", "Report level with dictionary called.",
            aggregator => new DecoyEventsReporter(aggregator).Report("level", new Dictionary<string, object> { ["score"] = 5 })
        },
        { "DecoyGameplayReporter", "GameplayStart called.", aggregator => new DecoyGameplayReporter(aggregator).GameplayStart() },
        { "DecoyGameplayReporter", "GameplayStop called.", aggregator => new DecoyGameplayReporter(aggregator).GameplayStop() },
    };

    [Theory]
    [MemberData(nameof(LoggedCalls))]
    public void Each_fallback_call_only_logs_its_line(string source, string line, Action<IEventAggregator> call)
    {
        var rig = new DecoyRig();

        call(rig.Aggregator);

        Assert.Equal([LoggerSharedEvent.CreateMessage(source, line)], rig.Logged.Received);
    }

    [Fact]
    public void Releasing_an_addressable_is_logged_as_an_error()
    {
        var rig = new DecoyRig();

        new DecoyRemoteAddressables(rig.Aggregator).ReleaseAddressable("cars/red");

        // The record must come from CreateError, unlike the other decoy calls here, which log
        // ordinary messages.
        Assert.Equal([LoggerSharedEvent.CreateError("DecoyRemoteAddressables", "Addressables are not available.")], rig.Logged.Received);
    }

    [Fact]
    public void The_fallback_player_is_never_authorized_and_the_fallback_pause_events_do_nothing()
    {
        var rig = new DecoyRig();
        var pauseEvents = new DecoyPauseEvents();

        pauseEvents.HandleApplicationFocus(false);
        pauseEvents.HandleApplicationPause(true);

        Assert.False(new DecoyPlayer(rig.Aggregator).IsAuthorized);
        Assert.Empty(rig.Logged.Received);
    }

    [Fact]
    public void Fallback_scores_live_in_saved_data_and_the_leaderboard_is_empty()
    {
        using var run = GameRun.Start(new CountingStorage());
        var rig = new DecoyRig();
        var socials = new DecoySocials(rig.Aggregator, run.Prefs);

        // Nothing is saved yet, so the default of 3 comes back. After SetScore the same call must
        // return 42 and ignore the default.
        var before = socials.GetScore("best", 3);
        socials.SetScore("best", 42);
        socials.ShareThisGame();
        socials.SuggestGames();
        socials.InvokeLeaderboard();
        var table = socials.GetScoreTable("best");
        // The successful score table event arrives after the table was requested, and the table
        // must still be empty. The exact list of four messages below also shows that neither this
        // event nor the score calls log anything.
        rig.Aggregator.Publish(new SocialsPlatformEvent(EventSource.ScoreTable, EventType.Success, "[]"));

        Assert.Equal(3, before);
        Assert.Equal(42, socials.GetScore("best", 3));
        Assert.Contains("\"best\":42", run.StoredText);
        Assert.Empty(table);
        Assert.Equal(
            ["ShareThisGame called.", "SuggestGames called.", "InvokeLeaderboard called.", "GetScoreTable called."],
            rig.Logged.Received.Select(record => record.message));
        Assert.All(rig.Logged.Received, record => Assert.Equal("DecoySocials", record.sourceName));
    }
}
