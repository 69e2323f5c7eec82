/*
 * Sends a driven car or tagged probes through trigger zones and reads the result text, the saved
 * distances and the money afterwards. Each test wires its zones to the manager or money object of
 * one LevelRun and runs a frame before anything moves. The driven test records every change of the
 * text, while the probe tests compare the state after a fixed time.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;
using Vantor.Physics;

namespace Rampwreck.Game.Tests.Rules.Triggers;

/// <summary>Distance marks, tower counts and money pickups along a level's course.</summary>
[Collection(SdkCollection.Name)]
public sealed class MarkAndPickupTests
{
    [Fact]
    public void Driving_past_the_marks_records_each_distance_until_the_40_metre_mark_ends_the_run()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.StartGameMode();
        foreach (var metres in new[] { 10f, 20f, 40f })
        {
            var mark = LevelKit.Zone<DistanceResult>(LevelRun.Ahead(metres), new Vector3(20f, 6f, 1f));
            mark.Distance = metres;
            mark.gameManager = level.Manager;
        }
        rig.Run(1);
        var shown = new List<string>();

        rig.Input.Press(KeyCode.W);
        // The loop ends with the run, or after 900 frames if the car never reaches the last mark.
        for (var frame = 0; frame < 900 && !level.Manager.RunEnded; frame++)
        {
            rig.Run(1);
            // Only changes are recorded. LastOrDefault gives null for the empty list, which
            // differs from the empty text, so the initial "" becomes the first entry.
            if (shown.LastOrDefault() != level.Manager.currentResult!.text)
                shown.Add(level.Manager.currentResult.text);
        }

        Assert.Equal(["", "10M", "20M", "40M"], shown);
        Assert.Equal((40f, 40f), (TessalSDK.Prefs.GetFloat(GameSaveKeys.CurrentResult, 0f), TessalSDK.Prefs.GetFloat(GameSaveKeys.BestResult, 0f)));
        Assert.True(level.Finish.activeSelf);
    }

    /// <summary>
    /// The same probe is sent under both tags, so only the tag can explain why the AI car leaves
    /// the result empty.
    /// </summary>
    [Theory]
    [InlineData(GameTags.Player, "3 towers")]
    [InlineData(GameTags.AI, "")]
    public void A_tower_count_is_the_result_when_the_player_reaches_it(string tag, string shown)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        var towers = LevelKit.Zone<TriggerTower>(LevelRun.Ahead(5f), new Vector3(4f, 4f, 1f));
        towers.NumberTower = 3;
        towers.gameManager = level.Manager;
        rig.Run(1);

        LevelKit.Probe(new Vector3(0f, 1f, 2f), new Vector3(0f, 0f, 10f), tag);
        rig.RunFor(1f);

        Assert.Equal(shown, level.Manager.currentResult!.text);
    }

    [Fact]
    public void A_pickup_pays_once_though_two_colliders_of_the_car_touch_it_and_a_second_car_comes_by()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        var pickup = LevelKit.Zone<MoneytakeTrigger>(LevelRun.Ahead(5f), new Vector3(4f, 4f, 1f));
        pickup.TakeMoney = 30;
        pickup.moneyScripts = level.Money;
        rig.Run(1);

        var car = LevelKit.Probe(new Vector3(0f, 1f, 2f), new Vector3(0f, 0f, 10f));
        // The child sphere gives the car a second collider tagged Player, half a metre to the
        // side, so one car can touch the pickup twice.
        var bumper = new GameObject("Bumper") { tag = GameTags.Player };
        bumper.transform.SetParent(car.transform, false);
        bumper.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        bumper.AddComponent<SphereCollider>().radius = 0.2f;
        rig.RunFor(0.5f);
        // The pickup is destroyed after the first car, so the second probe finds nothing to
        // collect. A payment per collider would have given 60 instead of 30.
        var afterFirst = (level.Money.currentMoney, pickup.gameObject.IsDestroyed);
        LevelKit.Probe(new Vector3(0f, 1f, 2f), new Vector3(0f, 0f, 10f));
        rig.RunFor(0.5f);

        Assert.Equal((30, true), afterFirst);
        Assert.Equal((30, "+30"), (level.Money.currentMoney, level.Money.currentMoneyText!.text));
    }
}
