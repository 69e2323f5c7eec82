/*
 * Sends tagged probes into finish, crash and goal zones and checks which outcome follows and when.
 * For win or lose levels the spawner's manager is cleared and FinishZone supplies the object that
 * shows the result, which crash zones reach through triggerAll. In a measured level the manager
 * stays and the spawner ends the run. Entering a zone slows time first and the result comes later,
 * so each test keeps running in real time before its final checks.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.Triggers;

/// <summary>Crash, finish and goal zones: slowed time, a wait in real time, and the outcome they lead to.</summary>
[Collection(SdkCollection.Name)]
public sealed class ZoneTests
{
    [Fact]
    public void Reaching_the_finish_wins_its_score_once_two_real_seconds_later()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        // Clearing the manager before the mode starts makes this a win or lose level, whose result
        // appears on the finish zone's panel.
        level.Spawner.gameManager = null;
        level.Spawner.StartGameMode();
        var finish = FinishZone(level);
        rig.Run(1);

        LevelKit.Probe(new Vector3(0f, 1f, 2f), new Vector3(0f, 0f, 10f));
        // A second probe follows one metre behind and to the side, reaching the finish while the
        // first outcome is still pending.
        LevelKit.Probe(new Vector3(1f, 1f, 1f), new Vector3(0f, 0f, 10f));
        rig.RunFor(0.5f);
        var slowed = Time.timeScale;
        // The panel is still closed after 1.7 seconds in all and open after 2.7. The entry takes a
        // few tenths, which puts the wait at about two real seconds even though game time runs at
        // a tenth.
        rig.RunFor(1.2f);
        var early = finish.FinishPanelNonResult!.activeSelf;
        rig.RunFor(1f);

        Assert.Equal((0.1f, false), (slowed, early));
        // Two probes entered, but the score is 500 and not 1000, so only the first entry counts.
        Assert.Equal((500, 500), (finish.Score, TessalSDK.Prefs.GetInt(GameSaveKeys.Score, 0)));
        Assert.Equal(("500", "You win!"), (finish.ScoreResult!.text, finish.WinLose!.text));
        Assert.Equal((true, true, false), (finish.FinishPanelNonResult.activeSelf, level.CameraStart.activeSelf, level.Spawner.currentCar.Alive()));
    }

    /// <summary>
    /// The crash zone reacts to both tags: here an AI car loses the run just as the player does.
    /// </summary>
    [Theory]
    [InlineData(GameTags.Player)]
    [InlineData(GameTags.AI)]
    public void A_crash_zone_of_a_win_or_lose_level_loses_the_run(string tag)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.gameManager = null;
        level.Spawner.StartGameMode();
        var finish = FinishZone(level);
        var crash = LevelKit.Zone<TriggerDead>(new Vector3(0f, 1f, -20f), new Vector3(4f, 4f, 1f));
        crash.NotScoreGame = true;
        crash.carSpawner = level.Spawner;
        crash.triggerAll = finish;
        rig.Run(1);

        LevelKit.Probe(new Vector3(0f, 1f, -17f), new Vector3(0f, 0f, -10f), tag);
        rig.RunFor(2.5f);

        Assert.Equal((0, "0", "You lose"), (finish.Score, finish.ScoreResult!.text, finish.WinLose!.text));
        Assert.Equal((true, false), (finish.FinishPanelNonResult!.activeSelf, level.Spawner.currentCar.Alive()));
        // A loss writes no score at all, not even a zero.
        Assert.False(TessalSDK.Prefs.HasKey(GameSaveKeys.Score));
    }

    /// <summary>
    /// Both orders are tried, so that neither outcome can win merely by overriding the other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_or_lose_run_is_decided_once_by_whichever_outcome_comes_first(bool finishFirst)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.gameManager = null;
        level.Spawner.StartGameMode();
        var finish = FinishZone(level);
        // A rival's goal beside the course: an AI car reaching it loses the run.
        var goal = LevelKit.Zone<TriggerDead>(new Vector3(10f, 1f, 5f), new Vector3(4f, 4f, 1f));
        (goal.NotScoreGame, goal.carSpawner, goal.triggerAll) = (true, level.Spawner, finish);
        rig.Run(1);

        LevelKit.Probe(finishFirst ? new Vector3(0f, 1f, 4f) : new Vector3(10f, 1f, 4f), new Vector3(0f, 0f, 10f), finishFirst ? GameTags.Player : GameTags.AI);
        // Half a second lets the first probe arrive but is shorter than the two second wait, so
        // the second outcome is triggered while the first is still pending.
        rig.RunFor(0.5f);
        LevelKit.Probe(finishFirst ? new Vector3(10f, 1f, 4f) : new Vector3(0f, 1f, 4f), new Vector3(0f, 0f, 10f), finishFirst ? GameTags.AI : GameTags.Player);
        // Four seconds are enough for both waits to run out, so a late second decision would show
        // in the asserts.
        rig.RunFor(4f);

        Assert.Equal(finishFirst ? "You win!" : "You lose", finish.WinLose!.text);
        Assert.Equal(finishFirst ? 500 : 0, finish.Score);
        // After a loss the key may be missing, and the default of 0 then gives the expected value.
        Assert.Equal(finishFirst ? 500 : 0, TessalSDK.Prefs.GetInt(GameSaveKeys.Score, 0));
    }

    [Fact]
    public void A_crash_zone_of_a_measured_level_ends_the_run_through_the_spawner_with_the_cursor_free()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        // The manager is left on the spawner and the crash zone gets no triggerAll, so the run
        // ends through the manager's finish panel.
        level.Spawner.StartGameMode();
        var crash = LevelKit.Zone<TriggerDead>(LevelRun.Ahead(5f), new Vector3(4f, 4f, 1f));
        crash.carSpawner = level.Spawner;
        rig.Run(1);
        // The cursor is hidden first, so finding it visible later proves that the end of the run
        // released it.
        Cursor.visible = false;

        LevelKit.Probe(new Vector3(0f, 1f, 2f), new Vector3(0f, 0f, 10f));
        rig.RunFor(2.5f);

        Assert.Equal((true, true, false), (level.Manager.RunEnded, level.Finish.activeSelf, level.Spawner.currentCar.Alive()));
        Assert.True(Cursor.visible);
    }

    /// <summary>
    /// Only the AI tag switches the camera off; the player's row shows that entering the zone is
    /// not enough by itself.
    /// </summary>
    [Theory]
    [InlineData(GameTags.AI, false)]
    [InlineData(GameTags.Player, true)]
    public void An_ai_car_at_the_goal_takes_the_finish_camera_away(string tag, bool cameraStays)
    {
        using var rig = GameRig.Start();
        var goal = LevelKit.Zone<TriggerLose>(LevelRun.Ahead(5f), new Vector3(4f, 4f, 1f));
        goal.cameraFinish = LevelKit.Panel("Finish camera", active: true);
        rig.Run(1);

        LevelKit.Probe(new Vector3(0f, 1f, 2f), new Vector3(0f, 0f, 10f), tag);
        rig.RunFor(1f);

        Assert.Equal(cameraStays, goal.cameraFinish.activeSelf);
    }

    /// <summary>
    /// Builds a finish worth 500 points with its own panel and labels, sharing the score, money and
    /// spawner of the given level. Callers clear the spawner's manager and start the mode before
    /// they call it.
    /// </summary>
    private static TriggerFinishLevelAll FinishZone(LevelRun level)
    {
        var finish = LevelKit.Zone<TriggerFinishLevelAll>(LevelRun.Ahead(5f), new Vector3(4f, 4f, 1f));
        finish.carSpawner = level.Spawner;
        finish.scoreGame = level.Score;
        finish.cameraStart = level.CameraStart;
        finish.FinishPanelNonResult = LevelKit.Panel("Win or lose panel");
        finish.x2Button = level.X2Button;
        finish.WinLose = LevelKit.Label("Win or lose");
        finish.ScoreResult = LevelKit.Label("Score of the run");
        finish.moneyGame = level.Money;
        finish.currentScore = 500;
        return finish;
    }
}
