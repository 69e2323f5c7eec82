/*
 * Checks how mouse and steering keys stand in for touches and an accelerometer once MobileMode is
 * on, and that they don't on a desktop. Tests change the rig's script, then call Step, which
 * advances one frame and returns the state to assert on. A script change is visible only after the
 * next Step, so the order of calls is part of what is tested. The last theory calls PhoneTilt
 * directly, without a rig.
 */
using System.Numerics;

namespace Vantor.Tests.InputModel;

public sealed class MobileModeTests
{
    private static InputRig MobileRig()
    {
        var rig = new InputRig();
        rig.State.MobileMode = true;
        return rig;
    }

    [Fact]
    public void The_primary_mouse_button_is_finger_zero_at_the_mouse_position()
    {
        var rig = MobileRig();
        rig.Script.SetMousePosition(new Vector2(50, 60));
        // Hovering gives a position but no finger; only the held button does.
        Assert.Equal(0, rig.Step().touchCount);

        rig.Script.Press(KeyCode.Mouse0);
        Assert.Equal(new Touch(0, new Vector2(50, 60), Vector2.Zero, TouchPhase.Began, 1), rig.Step().GetTouch(0));

        rig.Script.MoveMouse(new Vector2(5, 0));
        var dragged = rig.Step().GetTouch(0);
        Assert.Equal((TouchPhase.Moved, new Vector2(5, 0)), (dragged.phase, dragged.deltaPosition));

        // Nothing moved since the previous step, so the finger rests although the button is still
        // held.
        Assert.Equal(TouchPhase.Stationary, rig.Step().GetTouch(0).phase);

        rig.Script.Release(KeyCode.Mouse0);
        var lifted = rig.Step();
        // The lift is reported for one frame at the last position, 50 + 5 = 55, before the finger
        // disappears.
        Assert.Equal((TouchPhase.Ended, new Vector2(55, 60)), (lifted.GetTouch(0).phase, lifted.GetTouch(0).position));
        Assert.Equal(0, rig.Step().touchCount);
    }

    [Fact]
    public void On_a_desktop_the_mouse_is_no_finger_and_there_is_no_accelerometer()
    {
        var rig = new InputRig();
        rig.Script.Press(KeyCode.Mouse0);
        rig.Script.Press(KeyCode.RightArrow);

        var state = rig.Step();

        Assert.Equal(0, state.touchCount);
        Assert.Equal(Vector3.Zero, state.acceleration);
    }

    [Fact]
    public void An_upright_phone_at_rest_feels_one_g_downward()
    {
        Assert.Equal(new Vector3(0, -1, 0), MobileRig().Step().acceleration);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1f)]
    [InlineData(KeyCode.D, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f)]
    [InlineData(KeyCode.A, -1f)]
    public void Steering_keys_tilt_the_phone_gradually_to_half_a_g_and_back(KeyCode key, float side)
    {
        var rig = MobileRig();
        rig.Script.Press(key);
        var tilting = new List<Vector3>();
        for (int i = 0; i < 6; i++)
        {
            tilting.Add(rig.Step(0.05f).acceleration);
        }

        // Tilt grows by 2 g per second: 0.05 s adds 0.1, so the fifth step reaches the 0.5 limit
        // and the sixth must stay there.
        float[] expectedX = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.5f];
        for (int i = 0; i < expectedX.Length; i++)
        {
            Assert.Equal(side * expectedX[i], tilting[i].X, 4);
            Assert.Equal(1f, tilting[i].Length(), 4);
            Assert.True(tilting[i].Y < 0f, "gravity keeps pointing down the screen");
        }

        rig.Script.Release(key);
        // Five steps undo the tilt; the sixth shows that it stops upright instead of swinging
        // past.
        rig.Run(6, 0.05f);
        Assert.Equal(new Vector3(0, -1, 0), rig.State.acceleration);
    }

    [Fact]
    public void A_device_with_fingers_and_an_accelerometer_of_its_own_keeps_them_and_its_mouse_is_no_finger()
    {
        var rig = MobileRig();
        var tilted = PhoneTilt.Gravity(0.3f);
        rig.Script.BeginTouch(4, new Vector2(900, 100));
        rig.Script.SetAcceleration(tilted);
        rig.Script.SetMousePosition(new Vector2(50, 60));
        // Left button and arrow key would yield finger 0 and a leftward tilt, so finger 4 and the
        // rightward 0.3 show that the device's own input wins.
        rig.Script.Press(KeyCode.Mouse0);
        rig.Script.Press(KeyCode.LeftArrow);

        var state = rig.Step();

        Assert.Equal((4, new Vector2(900, 100)), (Assert.Single(state.touches.ToArray()).fingerId, state.GetTouch(0).position));
        Assert.Equal(tilted, state.acceleration);
    }

    /// <summary>
    /// The sideways part is clamped to -1..1 and the rest points down: 0.5 leaves -sqrt(1 - 0.25) =
    /// -0.866, while 3 becomes 1 and leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.5f, 0.5f, -0.8660254f)]
    [InlineData(-1f, -1f, 0f)]
    [InlineData(3f, 1f, 0f)]
    public void A_tilted_phone_feels_one_g_pointing_down_its_screen(float sideways, float x, float y)
    {
        var gravity = PhoneTilt.Gravity(sideways);

        Assert.Equal(x, gravity.X, 5);
        Assert.Equal(y, gravity.Y, 5);
        Assert.Equal(0f, gravity.Z);
    }
}
