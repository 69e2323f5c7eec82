/*
 * Checks that playing a level records a replay of it, and that a run marked as watched does not
 * pay. Both tests open the first level through LevelPlay, hold the throttle until the result
 * shows, and then inspect RunReplays, the replay files or the saved money. RunReplays is static:
 * it holds the last run and a pending request to watch one, which TakeRequest hands over and
 * clears.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.Replays;

[Collection(SdkCollection.Name)]
public sealed class RunRecorderTests
{
    [Fact]
    public void A_level_run_is_recorded_to_its_end_kept_in_the_data_directory_and_the_result_panels_button_asks_to_watch_it()
    {
        using var level = LevelPlay.Open(LevelScenes.NameOf(0));
        level.Rig.Run(20);
        // R is held for a single frame, so exactly one recorded frame should carry the Reset
        // command.
        level.Rig.Input.Press(KeyCode.R);
        level.Rig.Run(1);
        level.Rig.Input.Release(KeyCode.R);
        level.HoldThrottle();
        level.PlayUntilTheResultShows(40f);

        var replay = RunReplays.LastRun;
        Assert.NotNull(replay);
        Assert.Equal((ReplayKind.Level, LevelScenes.NameOf(0), level.Rig.Runtime.Seed, Time.fixedDeltaTime), (replay.Kind, replay.Scene, replay.Seed, replay.FixedStep));
        Assert.Contains(replay.Frames, frame => frame.Controls.Throttle == 1f);
        Assert.Single(replay.Frames, frame => frame.Commands == ReplayCommands.Reset);
        Assert.True(replay.Result >= level.Money.currentMoney, $"The run earned {level.Money.currentMoney}; the replay says {replay.Result}.");
        // Frames of 1/60 s until the run ended: its length in game time is the time it took.
        Assert.InRange(replay.Frames.Sum(frame => frame.Delta * frame.TimeScale), 3f, 40f);

        var store = new ReplayStore(level.Rig.DataDirectory);
        var saved = Assert.Single(store.Runs());
        Assert.Equal(replay.Frames, ReplayReader.Load(saved).Frames);
        Assert.True(File.Exists(store.BestPathOf(replay.Scene)));

        level.Rig.Press(TextKeys.Replay);
        // The request is the recorded instance itself, not a copy loaded from disk, and it can be
        // taken only once.
        Assert.Same(replay, RunReplays.TakeRequest());
        Assert.Null(RunReplays.TakeRequest());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_watched_again_banks_nothing_it_earns_where_a_run_played_banks_its_money(bool watched)
    {
        using var level = LevelPlay.Open(LevelScenes.NameOf(0));
        const int banked = 1000;
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, banked, important: true);
        // The level is already open with its own balance, so the wallet must read the new one
        // before the run.
        level.Money.UpdateMoney();
        if (watched)
            RunReplays.MarkWatched();
        level.HoldThrottle();
        level.PlayUntilTheResultShows(40f);

        // Without earnings both cases would expect 1000 and the comparison below would prove
        // nothing.
        Assert.True(level.Money.currentMoney > 0, "The run picked up money.");
        Assert.Equal(watched ? banked : banked + level.Money.currentMoney, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, -1));
    }
}
