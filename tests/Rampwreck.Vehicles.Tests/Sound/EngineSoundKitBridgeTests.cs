/*
 * Follows the EngineSoundKitBridge of a car in a PlayerScene. One test drives with the keys and
 * compares what the synthesiser was told with the car's own values; the others change the camera
 * preset and check which synthesiser object is active. Active and ToPreset serve the camera tests:
 * ToPreset moves the camera to a preset of the wanted kind, and Active reads the pair that
 * results.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>The player's car with the engine synthesiser: the bridge feeds it from the drivetrain and picks the interior voice in the driver's seat.</summary>
public sealed class EngineSoundKitBridgeTests
{
    [Fact]
    public void The_synthesisers_are_told_the_revolutions_throttle_gear_change_and_reverse_and_the_cars_loops_fall_silent()
    {
        using var scene = new PlayerScene();
        var bridge = scene.Car.GetComponentInChildren<EngineSoundKitBridge>()!;
        // Index 0 is the exterior voice and index 1 the interior one, an order that Active relies
        // on too.
        var exterior = bridge.Synthesisers[0];
        scene.Run(0.3f);
        Assert.True(bridge.isStarted);
        Assert.False(scene.Car.transform.Find("Sounds/EngineSource")!.gameObject.activeSelf);

        scene.Devices.Press(KeyCode.W);
        // Waits for a steady moment in first gear, under load and rolling, because during a gear
        // change the throttle and shift flags would read differently.
        scene.RunUntil(() => scene.Car.CurrentGear == 1 && !scene.Car.InChangeGear && scene.Car.EngineLoad != 0f && scene.Car.CurrentSpeed > 2f, 3f);
        Assert.Equal((true, false, false), (exterior.ThrottlePressed, exterior.Shifting, exterior.Reversing));
        // Compared without tolerance: the bridge has to pass the car's numbers on unchanged.
        Assert.Equal(scene.Car.EngineRPM, exterior.EngineRPM);
        Assert.Equal(scene.Car.SpeedInHour, exterior.Speed);
        Assert.Equal(scene.Car.MaxRPM, exterior.RevLimit);

        scene.RunUntil(() => scene.Car.InChangeGear, 10f);
        // W is still held, yet the synthesiser is told that the throttle is up for as long as the
        // gear change lasts.
        Assert.Equal((false, true), (exterior.ThrottlePressed, exterior.Shifting));

        scene.Devices.Release(KeyCode.W);
        scene.Devices.Press(KeyCode.S);
        scene.RunUntil(() => scene.Car.CurrentGear == -1, 20f);
        // The wait ends as soon as the gear is -1; one more frame lets the bridge pass it on.
        scene.Step();
        Assert.True(exterior.Reversing);
        Assert.True(MixSignal.Rms(scene.Sound.Stereo, 0.5f, 1.5f) > 0.01f, "the synthesiser was not heard");
    }

    [Fact]
    public void The_driver_hears_the_interior_synthesiser_and_everyone_else_the_exterior_one()
    {
        using var scene = new PlayerScene(cars: 2);
        var bridge = scene.Car.GetComponentInChildren<EngineSoundKitBridge>()!;
        var other = scene.Cars.Single(car => car != scene.Car).GetComponentInChildren<EngineSoundKitBridge>()!;
        scene.Run(0.3f);
        Assert.Equal((true, false), Active(bridge));

        ToPreset(scene, firstPerson: true);
        Assert.Equal((false, true), Active(bridge));
        // The first-person view belongs to the player's car, so the other car must keep its
        // exterior voice.
        Assert.Equal((true, false), Active(other));

        ToPreset(scene, firstPerson: false);
        Assert.Equal((true, false), Active(bridge));
        Assert.Equal(0, bridge.currentActiveIndex);
    }

    [Fact]
    public void A_bridge_with_one_synthesiser_never_switches()
    {
        // The interior synthesiser is destroyed before the scene starts, so the bridge finds only
        // one when it collects them.
        using var scene = new PlayerScene(beforeStart: () =>
            Vantor.Object.DestroyImmediate(Vantor.Object.FindObjectsOfType<EngineSynthesiser>().Single(synth => synth.name == "Interior engine").gameObject));
        var bridge = scene.Car.GetComponentInChildren<EngineSoundKitBridge>()!;
        scene.Run(0.3f);

        ToPreset(scene, firstPerson: true);

        Assert.Single(bridge.Synthesisers);
        Assert.True(bridge.Synthesisers[0].gameObject.activeSelf);
        Assert.Equal(0, bridge.currentActiveIndex);
    }

    private static (bool Exterior, bool Interior) Active(EngineSoundKitBridge bridge) =>
        (bridge.Synthesisers[0].gameObject.activeSelf, bridge.Synthesisers[1].gameObject.activeSelf);

    /// <summary>
    /// Steps through the presets, at most once round, until one of the wanted kind is active. A
    /// missing preset counts as no match, and the final assert fails if none was found. The three
    /// frames after each change give the bridge time to react.
    /// </summary>
    private static void ToPreset(PlayerScene scene, bool firstPerson)
    {
        for (var i = 0; i < scene.Camera.CameraPresets.Count && scene.Camera.ActivePreset?.IsFirstPerson != firstPerson; i++)
        {
            scene.Camera.SetNextCamera();
            scene.Step(3);
        }
        Assert.Equal(firstPerson, scene.Camera.ActivePreset!.IsFirstPerson);
    }
}
