/*
 * Plays the on-foot start of the proving ground as one continuous session, with scripted key
 * presses as its input. The test registers content and scenes, loads the scene, then walks,
 * enters, drives, brakes and gets out, checking after each stage who holds control. The stages
 * depend on each other: the character must be near the car before F is tapped, and the car is
 * brought almost to rest before the second tap.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.EndToEnd;

/// <summary>The on-foot start of the proving ground, played through the keyboard: walk up to the car, get in, drive, get out.</summary>
public sealed class OnFootTests
{
    private const float Frame = Steps.Frame;

    [Fact]
    public void The_player_walks_to_the_car_gets_in_drives_it_and_gets_out_on_the_drivers_side()
    {
        using var scene = new HeadlessScene();
        scene.Runtime.MakeCurrent();
        VehicleContent.Register(scene.Runtime.Resources);
        ProvingGroundScene.Register(scene.Runtime.Scenes);
        scene.Runtime.Scenes.LoadSceneNow(ProvingGroundScene.OnFootName);
        scene.Runtime.Step(Frame);
        scene.Runtime.Step(Frame);

        var character = Vantor.Object.FindObjectsOfType<SimpleCharacterController>().Single();
        var car = GameController.Instance!.PlayerCar1!;
        var player = PlayerController.Instance!;
        Assert.False(player.IsInitialized, "On foot, the player root drives no car.");
        Assert.Same(character.Camera, Camera.main);

        scene.Input.Press(KeyCode.W);
        // SideGap flips X because the car's left is negative: a character at X −3 beside a car 0.9
        // m in half width has a gap of 2.1 m.
        scene.Runtime.StepUntil("the character walks up to the car's side", () => SideGap(character, car) < 1.2f, 3f, () => $"gap {SideGap(character, car):0.00} m");
        scene.Input.Release(KeyCode.W);
        scene.Tap(KeyCode.F);
        // The character is deactivated, not destroyed, so the same reference serves again after
        // getting out.
        Assert.False(character.gameObject.activeSelf, "The character is in the car.");
        Assert.Same(car, player.Car);
        Assert.True(player.CanExitFromCar);

        // Vector3 is a value type, so this keeps the starting position while the car moves away.
        var parked = car.transform.position;
        scene.Input.Press(KeyCode.W);
        scene.Runtime.StepFor(3f);
        scene.Input.Release(KeyCode.W);
        Assert.True(Vector3.Distance(parked, car.transform.position) > 3f, "The player drives the car away.");
        scene.Input.Press(KeyCode.Space);
        scene.Runtime.StepUntil("the hand brake stops the car", () => car.CurrentSpeed < 0.3f, 10f, () => $"{car.CurrentSpeed:0.0} m/s");
        scene.Input.Release(KeyCode.Space);

        scene.Tap(KeyCode.F);
        Assert.True(character.gameObject.activeSelf, "The character is out again.");
        Assert.False(player.IsInitialized);
        // The car has moved since the start and may have turned, so the exit spot is measured in
        // its own frame.
        var offset = car.transform.InverseTransformPoint(character.transform.position);
        // The character must stand between the left flank and 0.6 m out from it: with a half width
        // of 0.9 m, X lies from −1.5 to −0.9.
        Assert.InRange(offset.X, -(car.Bounds.extents.X + 0.6f), -car.Bounds.extents.X);
        Assert.InRange(MathF.Abs(offset.Z), 0f, 0.5f);
        Assert.True(Vector3.Dot(character.transform.forward, car.transform.forward) > 0.99f, "The character faces the way the car does.");
        // The camera must hang from the character's own camera parent again once the car is left.
        Assert.Same(character.CameraParent, character.Camera!.transform.parent);
    }

    /// <summary>Metres between the character and the car's left flank, sideways.</summary>
    private static float SideGap(SimpleCharacterController character, CarController car) =>
        -car.transform.InverseTransformPoint(character.transform.position).X - car.Bounds.extents.X;
}
