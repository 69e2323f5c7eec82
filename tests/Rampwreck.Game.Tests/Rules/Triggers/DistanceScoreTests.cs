/*
 * Checks how the score trigger measures, shows, stores and banks a distance. One test holds the
 * car still and sets the trigger off with a probe, which isolates the rounding; the other drives
 * the car through the trigger into a crash zone and follows the score until the run ends. Both get
 * their trigger from ScoreTrigger, which wires it to the shared LevelRun.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;
using Vantor.Physics;

namespace Rampwreck.Game.Tests.Rules.Triggers;

/// <summary>Continuous distance: the score trigger measures the spawned car from itself in whole metres.</summary>
[Collection(SdkCollection.Name)]
public sealed class DistanceScoreTests
{
    /// <summary>
    /// Ties go to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14. The values 12.4 and 12.6
    /// show ordinary rounding on either side.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(12.4f, 12)]
    [InlineData(12.6f, 13)]
    public void The_distance_is_rounded_to_whole_metres_with_ties_to_even(float metres, int score)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.StartGameMode();
        // A kinematic body is not moved by forces, so the distance from car to trigger stays at
        // the given metres.
        level.Car.GetComponent<Rigidbody>()!.isKinematic = true;
        var trigger = ScoreTrigger(level, LevelRun.Ahead(metres));
        rig.Run(1);

        LevelKit.Probe(new Vector3(3f, 1f, metres), new Vector3(-10f, 0f, 0f));
        rig.Runtime.StepUntil("the probe enters the score trigger", () => trigger._start, 1f, () => trigger._score);

        Assert.Equal(score, trigger._score);
        Assert.Equal("+" + score, trigger.textScore!.text);
        Assert.True(level.Spawner.StartGame || level.Manager.RunEnded);
    }

    [Fact]
    public void A_car_driven_through_the_trigger_into_a_crash_zone_banks_the_distance_once_and_stores_it_every_frame()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.StartGameMode();
        var trigger = ScoreTrigger(level, LevelRun.Ahead(10f));
        // Level3 directs the distance to the CurrentResult3 and BestResult3 keys that are read
        // below.
        trigger.Level3 = true;
        var crash = LevelKit.Zone<TriggerDead>(LevelRun.Ahead(45f), new Vector3(20f, 6f, 2f));
        crash.carSpawner = level.Spawner;
        crash.addScoreTrigger = trigger;
        rig.Run(1);

        rig.Input.Press(KeyCode.W);
        rig.Runtime.StepUntil("the car reaches the score trigger", () => trigger._start, 10f, () => level.Car.transform.position);
        var storedEachFrame = new List<(int Score, float Stored)>();
        // Measuring ends when the crash clears _start. The limit of 900 frames keeps a car that
        // never arrives from hanging the test.
        while (trigger._start && storedEachFrame.Count < 900)
        {
            rig.Run(1);
            storedEachFrame.Add((trigger._score, TessalSDK.Prefs.GetFloat(GameSaveKeys.CurrentResult3, -1f)));
        }
        rig.Input.Release(KeyCode.W);
        rig.Run(1);
        var slowed = Time.timeScale;
        var banked = TessalSDK.Prefs.GetInt(GameSaveKeys.Score, -1);
        // Together the two waits bracket the end of the run at about two real seconds after the
        // crash. Counted in game time at a scale of 0.1, the same wait would take about 20
        // seconds.
        rig.RunFor(1.9f);
        var endedEarly = level.Manager.RunEnded;
        rig.RunFor(0.2f);

        Assert.All(storedEachFrame, frame => Assert.Equal(frame.Score, frame.Stored));
        // The zones are placed at 10 and 45 metres, 35 apart; the range leaves room for their
        // depth and the car's length.
        Assert.InRange(trigger._score, 28, 38);
        Assert.Equal(trigger._score, banked);
        Assert.Equal(trigger._score, TessalSDK.Prefs.GetInt(GameSaveKeys.BestResult3, 0));
        Assert.Equal((0.1f, false), (slowed, endedEarly));
        Assert.Equal((true, true, false), (level.Manager.RunEnded, level.Finish.activeSelf, level.Spawner.currentCar.Alive()));
        // Reading the total again after the run has ended shows that the distance was not added a
        // second time.
        Assert.Equal(trigger._score, TessalSDK.Prefs.GetInt(GameSaveKeys.Score, -1));
        Assert.Equal(1f, Time.timeScale);
    }

    private static AddScoreTrigger ScoreTrigger(LevelRun level, Vector3 position)
    {
        var trigger = LevelKit.Zone<AddScoreTrigger>(position, new Vector3(20f, 6f, 1f));
        trigger.textScore = LevelKit.Label("Distance");
        trigger.scoreScripts = level.Score;
        trigger.carSpawner = level.Spawner;
        trigger.gameManager = level.Manager;
        return trigger;
    }
}
