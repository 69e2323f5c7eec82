using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Touch;

/// <summary>The on-screen wheel follows the angle a finger sweeps round it, up to half a turn, and turns back when let go.</summary>
public class SteeringWheelTests
{
    [Theory]
    [InlineData(90f, -90f, 0.5f)]
    [InlineData(-45f, 45f, -0.25f)]
    [InlineData(270f, -180f, 1f)]
    public void A_finger_sweeping_round_the_wheel_turns_it_as_far_up_to_half_a_turn_and_steers_that_way(float clockwise, float wheelAngle, float steering)
    {
        using var scene = WheelScene();

        WheelDrag.Turn(scene, 0, clockwise);
        var wheel = Wheel(scene);

        Assert.Equal(wheelAngle, wheel.CurrentSteerAngle, 1);
        Assert.Equal(steering, wheel.HorizontalControl, 3);
        // The top of the wheel on the screen turns with it.
        var top = Vector3.Transform(Vector3.UnitY, wheel.transform.localRotation);
        float radians = wheelAngle * MathF.PI / 180f;
        Assert.Equal(-MathF.Sin(radians), top.X, 3);
        Assert.Equal(MathF.Cos(radians), top.Y, 3);
    }

    [Fact]
    public void A_wheel_let_go_at_a_quarter_turn_comes_back_at_360_degrees_a_second()
    {
        using var scene = WheelScene();
        WheelDrag.Turn(scene, 0, 90f);

        scene.Devices.EndTouch(0);
        scene.Step(12);
        Assert.Equal(-18f, Wheel(scene).CurrentSteerAngle, 2);

        scene.Step(3);
        Assert.Equal(0f, Wheel(scene).CurrentSteerAngle);
        Assert.False(Wheel(scene).WheelIsPressed);
    }

    private static TouchScene WheelScene() => new(() => PlayerPrefs.SetInt(MobileUI.ControlsIndexKey, TouchSchemes.SteeringWheel));

    private static SteerWheelUI Wheel(TouchScene scene) => scene.Widget<SteerWheelUI>("Wheel");
}
