/*
 * Checks when a pursuit driver starts to chase its target and whether it can catch it. The target
 * is a second car with a scripted control, handed to the driver as a rigidbody when it is
 * attached; no path is involved. Until it sees the target, the driver must hold the car on the
 * hand brake, so the tests watch the waiting time as closely as the chase.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.AI;

public class PursuitDriverTests
{
    /// <summary>
    /// The cases are a near target, a far one in front, a far one behind, and a far one behind a
    /// wall. The two that must not chase run for 12 s, twice as long as the far one that must, so a
    /// late sighting would still be caught.
    /// </summary>
    [Theory]
    [InlineData(25f, false, 0.1f, true)]
    [InlineData(100f, false, 6f, true)]
    [InlineData(-100f, false, 12f, false)]
    [InlineData(100f, true, 12f, false)]
    public void A_pursuit_driver_sees_a_near_target_at_once_and_a_far_one_only_in_front_of_it_with_a_clear_line(float ahead, bool wallBetween, float seconds, bool chases)
    {
        using var scene = new AIScene();
        var target = AIScene.Car(new Vector3(0f, 0f, ahead), control: new ScriptedCarControl());
        if (wallBetween)
            AIScene.Wall(new Vector3(0f, 0f, ahead / 2f), new Vector3(20f, 3f, 1f));
        var car = AIScene.Car(Vector3.Zero);
        var driver = AIScene.Drive<PursuitAIControl>(car, new PursuitAIConfigAsset(), pursuer => pursuer.TargetRB = target.RB);
        // NaN means not seen yet; the callback replaces it once, so later steps keep the time of
        // the first sighting.
        float seenAt = float.NaN;
        float furthestWhileWaiting = 0f;
        var parked = true;
        scene.Run(seconds, () =>
        {
            if (driver.InPursuit)
            {
                seenAt = float.IsNaN(seenAt) ? scene.Runtime.Clock.time : seenAt;
                // Leaving here keeps the chase out of the two measurements below, which are about
                // the wait alone.
                return;
            }
            var position = car.transform.position;
            furthestWhileWaiting = MathF.Max(furthestWhileWaiting, new Vector2(position.X, position.Z).Length());
            // One step without the hand brake turns this false for good.
            parked &= driver.HandBrake;
        });
        Assert.Equal(chases, driver.InPursuit);
        Assert.True(parked);
        Assert.InRange(furthestWhileWaiting, 0f, 0.05f);
        // Within VisibilityAreaIgnoreObstacle the target is seen in the first step. Farther out
        // the driver checks the line of sight only every so often, so the sighting may take up to
        // HitDellayTime and one step more.
        if (chases)
            Assert.InRange(seenAt, 0f, ahead <= driver.VisibilityAreaIgnoreObstacle ? AIScene.Step : driver.HitDellayTime + AIScene.Step);
    }

    [Fact]
    public void A_pursuit_driver_catches_a_slower_target_it_sees_ahead()
    {
        using var scene = new AIScene();
        var targetDriver = new ScriptedCarControl();
        var target = AIScene.Car(new Vector3(0f, 0f, 60f), speed: 8f, control: targetDriver);
        var car = AIScene.Car(Vector3.Zero);
        var config = new PursuitAIConfigAsset
        {
            AIConfig = { MaxSpeed = 30f, OffsetToTargetPoint = 0.3f, SpeedFactorToTargetPoint = 0.2f, OffsetTurnPrediction = 1f, SpeedFactorToTurnPrediction = 0.5f },
            PursuitAIConfig = { HitDellayTime = 1f },
        };
        var driver = AIScene.Drive<PursuitAIControl>(car, config, pursuer => pursuer.TargetRB = target.RB);
        float fastestTarget = 0f;
        scene.RunUntil(
            "the pursuer reaches the target",
            () => Vector3.Distance(car.transform.position, target.transform.position) < 5f,
            30f,
            () => $"{Vector3.Distance(car.transform.position, target.transform.position):0.0} m behind at {car.CurrentSpeed:0.0} m/s, pursuing {driver.InPursuit}",
            () =>
            {
                // Light throttle below 8 m/s and none above holds the target near its starting
                // speed.
                targetDriver.Acceleration = target.CurrentSpeed < 8f ? 0.4f : 0f;
                fastestTarget = MathF.Max(fastestTarget, target.CurrentSpeed);
            });
        // Guards the setup: the chase proves little if the target had stalled or run away.
        // Starting from 60 m, it must also have covered 20 m more before it was caught.
        Assert.InRange(fastestTarget, 7f, 9f);
        Assert.True(target.transform.position.Z > 80f, "the target kept going");
    }

    [Fact]
    public void A_pursuit_driver_without_a_target_stays_parked()
    {
        using var scene = new AIScene();
        var car = AIScene.Car(Vector3.Zero);
        var driver = AIScene.Drive<PursuitAIControl>(car, new PursuitAIConfigAsset());
        // Six seconds is as long as the far target in the first test is given to be seen, so a
        // driver that would start without a target has time to do so.
        scene.Run(6f);
        Assert.Equal((false, true, 0f, 0f), (driver.InPursuit, driver.HandBrake, driver.Vertical, driver.Horizontal));
        Assert.True(car.CurrentSpeed < 0.05f);
        Assert.Empty(scene.Errors);
    }
}
