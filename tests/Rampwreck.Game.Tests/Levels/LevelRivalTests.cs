/*
 * Plays Level4 and Level2 with the player's throttle held, eased off or untouched, and watches
 * what the computer-driven car does in answer. The tests find the rival, its goal and the judging
 * trigger by component type, step until a condition holds or the time limit runs out, then compare
 * positions along Z, the direction of travel. In Level4 whoever arrives first decides the outcome
 * text and the stored score, so one test parks the player to lose and another drives flat out to
 * win.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Levels;

/// <summary>The levels' computer-driven cars: the canyon gap's rival racing the player to the finish, the tower road's chaser.</summary>
[Collection(SdkCollection.Name)]
public sealed class LevelRivalTests
{
    [Fact]
    public void The_canyon_rival_waits_for_the_player_then_takes_the_bridge_to_its_goal_first_and_the_run_is_lost()
    {
        using var level = LevelPlay.Open("Level4");
        var rival = Single<RaceAIControl>();
        var rivalCar = rival.GetComponent<CarController>()!;
        var rivalStart = rivalCar.transform.position;
        level.Rig.RunFor(2f);
        Assert.Equal(GameTags.AI, rival.tag);
        // The 0.3 m leaves room for small movements of a standing car, but not for driving off.
        Assert.True(Vector3.Distance(rivalStart, rivalCar.transform.position) < 0.3f, "The rival should wait at its start while the player does.");

        // Over the start line, then parked on the ramp with the hand brake.
        level.HoldThrottle();
        level.Rig.RunFor(1.5f);
        level.ReleaseThrottle();
        level.Rig.Input.Press(KeyCode.Space);
        var lowest = float.MaxValue;
        level.Rig.Runtime.StepUntil(
            "the result panel shows",
            () =>
            {
                // The height is sampled inside the wait's condition, so a dip in the middle of the
                // run is caught even if the rival ends up higher.
                lowest = MathF.Min(lowest, rivalCar.transform.position.Y);
                return level.ResultPanel.activeInHierarchy;
            },
            40f,
            () => $"rival at {rivalCar.transform.position}, {rivalCar.CurrentSpeed:0.0} m/s");

        var outcome = Single<TriggerFinishLevelAll>();
        Assert.Equal(GameLocalization.Get(TextKeys.Lose), outcome.WinLose!.text);
        // The default of -1 tells a stored score of 0 from a score that was never written.
        Assert.Equal(0, TessalSDK.Prefs.GetInt(GameSaveKeys.Score, -1));
        var goal = Single<TriggerLose>();
        Assert.True(rivalCar.transform.position.Z >= goal.transform.position.Z, "The rival should have reached its goal.");
        Assert.True(lowest > 26f, $"The rival went down to {lowest:0.0} m: off the mesas.");
        Assert.Equal("Finish camera", goal.cameraFinish!.name);
        Assert.False(goal.cameraFinish.activeSelf);
    }

    [Fact]
    public void Flat_out_over_the_canyon_the_player_beats_the_rival_to_the_finish()
    {
        using var level = LevelPlay.Open("Level4");
        var rivalCar = Single<RaceAIControl>().GetComponent<CarController>()!;

        level.HoldThrottle();
        level.PlayUntilTheResultShows(40f);

        var outcome = Single<TriggerFinishLevelAll>();
        Assert.True(rivalCar.transform.position.Z < Single<TriggerLose>().transform.position.Z, "The rival should still be short of its goal.");
        Assert.Equal(GameLocalization.Get(TextKeys.Win), outcome.WinLose!.text);
        // The rival drives on, but its goal no longer counts.
        Assert.False(Single<TriggerLose>().GetComponent<Vantor.Physics.BoxCollider>()!.enabled);
        Assert.Equal(100, TessalSDK.Prefs.GetInt(GameSaveKeys.Score, -1));
    }

    [Fact]
    public void The_tower_road_s_chaser_stays_parked_until_the_player_comes_down_the_dune_and_then_hunts_the_player_s_car()
    {
        using var level = LevelPlay.Open("Level2");
        var chaser = Single<PursuitAIControl>();
        var chaserCar = chaser.GetComponent<CarController>()!;
        var parked = chaserCar.transform.position;
        level.Rig.RunFor(3f);
        Assert.Equal(GameTags.AI, chaser.tag);
        // The chaser knows its target from the start; having a target and being in pursuit are
        // separate states, and only the second makes it drive.
        Assert.Same(level.Car.RB, chaser.TargetRB);
        Assert.False(chaser.InPursuit);
        Assert.True(Vector3.Distance(parked, chaserCar.transform.position) < 0.3f, "The chaser should wait while the player does.");

        level.HoldThrottle();
        // Both halves are needed: the flag shows the decision to chase, the speed that the car
        // really moves.
        level.Rig.Runtime.StepUntil("the chaser sets off", () => chaser.InPursuit && chaserCar.CurrentSpeed > 5f, 15f, () => $"pursuing {chaser.InPursuit} at {chaserCar.CurrentSpeed:0.0} m/s");
        // After the player's car, up the road.
        level.Rig.RunFor(2f);
        Assert.True(chaserCar.transform.position.Z > parked.Z + 10f, $"The chaser is at {chaserCar.transform.position}.");
        // The dot product keeps only the speed along +Z: a car sliding sideways at 8 m/s would
        // give 0 and fail.
        Assert.True(Vector3.Dot(chaserCar.RB.velocity, Vector3.UnitZ) > 5f);
    }

    /// <summary>
    /// The list pattern matches exactly one element, so none or several both throw; inactive
    /// objects count too.
    /// </summary>
    private static T Single<T>()
        where T : Component =>
        Vantor.Object.FindObjectsOfType<T>(includeInactive: true) is [var only] ? only : throw new InvalidOperationException($"The level should hold one {typeof(T).Name}.");
}
