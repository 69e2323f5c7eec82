using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.Touch;

/// <summary>
/// The pedals answer a press on them and hold until the finger lifts; the hand brake, boost and steering buttons
/// answer a finger over them, sliding on or off included; a hidden button lets go of what it held.
/// </summary>
public class TouchButtonTests
{
    /// <summary>A spot in the middle of the screen with no widget on it.</summary>
    private static readonly Vector2 EmptySpot = new(640f, 420f);

    [Theory]
    [InlineData("Gas pedal", true)]
    [InlineData("Brake pedal", true)]
    [InlineData("Hand brake", false)]
    [InlineData("Boost", false)]
    [InlineData("Steer left", false)]
    [InlineData("Steer right", false)]
    public void A_finger_pressed_on_a_control_works_it_and_dragged_off_keeps_only_a_pedal_held_until_it_lifts(string control, bool heldOffIt)
    {
        using var scene = new TouchScene();

        scene.Touch(0, control);
        scene.Step();
        Assert.Equal(1f, Reading(scene, control));

        scene.Devices.MoveTouch(0, EmptySpot);
        scene.Step();
        Assert.Equal(heldOffIt ? 1f : 0f, Reading(scene, control));

        scene.Devices.EndTouch(0);
        scene.Step();
        Assert.Equal(0f, Reading(scene, control));
    }

    [Theory]
    [InlineData("Gas pedal", false)]
    [InlineData("Brake pedal", false)]
    [InlineData("Hand brake", true)]
    [InlineData("Boost", true)]
    [InlineData("Steer left", true)]
    [InlineData("Steer right", true)]
    public void A_finger_sliding_onto_a_control_works_all_but_the_pedals(string control, bool works)
    {
        using var scene = new TouchScene();
        scene.Devices.BeginTouch(0, EmptySpot);
        scene.Step();

        scene.Devices.MoveTouch(0, scene.CentreOf(control));
        scene.Step();

        Assert.Equal(works ? 1f : 0f, Reading(scene, control));
    }

    [Fact]
    public void Switching_the_scheme_while_the_gas_pedal_is_held_lets_go_of_it()
    {
        using var scene = new TouchScene();
        scene.Touch(0, "Gas pedal");
        scene.Step();
        Assert.Equal(1f, scene.Input.Acceleration);

        scene.Tap("Scheme");

        Assert.Equal(TouchSchemes.Names[TouchSchemes.SteeringWheel], scene.Shown?.name);
        Assert.Equal(0f, scene.Input.Acceleration);
        Assert.DoesNotContain(scene.Ui.AllControls[TouchSchemes.Buttons].GetComponentsInChildren<ButtonCustom>(includeInactive: true), button => button.Pressed);
    }

    private static float Reading(TouchScene scene, string control) => control switch
    {
        "Gas pedal" => scene.Input.Acceleration,
        "Brake pedal" => scene.Input.BrakeReverse,
        "Hand brake" => scene.Input.HandBrake ? 1f : 0f,
        "Steer left" => -scene.Input.TargetHorizontal,
        "Steer right" => scene.Input.TargetHorizontal,
        _ => scene.Input.Boost ? 1f : 0f,
    };
}
