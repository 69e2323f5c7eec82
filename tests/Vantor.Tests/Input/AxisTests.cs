/*
 * Checks how an input state turns held keys, analogue sources and mouse motion into axis values.
 * The first tests build a mapping with one axis through KeyAxisRig or StickAxisRig, so the
 * settings behind the expected numbers are known; the later ones use the default mapping of
 * InputRig. A test changes devices through rig.Script, and the change shows in GetAxis and
 * GetAxisRaw once Step has begun a new frame. Key ramps depend on the time given to Step, so the
 * ramp tests pass Tenth to get round sums.
 */
using System.Numerics;

namespace Vantor.Tests.InputModel;

public sealed class AxisTests
{
    private const float Tenth = 0.1f;

    /// <summary>
    /// With steps of 0.1 s, sensitivity 3 moves the value by 0.3 a frame while a key is held, and
    /// gravity 2 brings it back by 0.2 a frame after release.
    /// </summary>
    private static InputRig KeyAxisRig(bool snap) =>
        new(new InputMapping(
            [AxisDefinition.Keys("Test", KeyCode.LeftArrow, KeyCode.RightArrow) with { Sensitivity = 3f, Gravity = 2f, Snap = snap }],
            []));

    private static InputRig StickAxisRig(AxisDefinition axis) => new(new InputMapping([axis], []));

    [Fact]
    public void A_held_key_ramps_at_sensitivity_and_a_released_one_falls_back_at_gravity()
    {
        var rig = KeyAxisRig(snap: true);
        var values = new List<float>();

        rig.Script.Press(KeyCode.RightArrow);
        for (int i = 0; i < 5; i++)
        {
            values.Add(rig.Step(Tenth).GetAxis("Test"));
        }
        rig.Script.Release(KeyCode.RightArrow);
        for (int i = 0; i < 6; i++)
        {
            values.Add(rig.Step(Tenth).GetAxis("Test"));
        }

        // Five held frames give 0.3, 0.6, 0.9, then 1.2 cut to 1, which stays. Six released frames
        // fall by 0.2 and stop at 0 without passing below it. The comparison is to four decimals
        // because repeated steps of 0.1 are not exact in float.
        float[] expected = [0.3f, 0.6f, 0.9f, 1f, 1f, 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f];
        Assert.Equal(expected.Length, values.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], values[i], 4);
        }
    }

    [Theory]
    [InlineData(true, -0.3f)]
    [InlineData(false, 0.3f)]
    public void Reversing_with_snap_restarts_from_zero_and_without_it_sweeps_back(bool snap, float afterReversal)
    {
        var rig = KeyAxisRig(snap);
        rig.Script.Press(KeyCode.RightArrow);
        rig.Run(2, Tenth);

        // Both changes come before the next Step, so the axis goes from right to left with no
        // neutral frame between. It stands at 0.6 here: with snap it drops to 0 and then moves to
        // -0.3, without snap it moves from 0.6 to 0.3.
        rig.Script.Release(KeyCode.RightArrow);
        rig.Script.Press(KeyCode.LeftArrow);

        Assert.Equal(afterReversal, rig.Step(Tenth).GetAxis("Test"), 4);
    }

    [Fact]
    public void The_raw_key_axis_is_full_at_once_and_both_directions_cancel()
    {
        var rig = KeyAxisRig(snap: true);
        rig.Script.Press(KeyCode.LeftArrow);
        var pressed = rig.Step(Tenth);
        Assert.Equal(-1f, pressed.GetAxisRaw("Test"));
        Assert.Equal(-0.3f, pressed.GetAxis("Test"), 4);

        // LeftArrow is still down, so the two directions cancel and the raw value is 0. The
        // smoothed value then falls back at gravity, as if no key were held: -0.3 + 0.2 = -0.1.
        rig.Script.Press(KeyCode.RightArrow);
        var both = rig.Step(Tenth);
        Assert.Equal(0f, both.GetAxisRaw("Test"));
        Assert.Equal(-0.1f, both.GetAxis("Test"), 4);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-0.6f, -0.5f)]
    [InlineData(1f, 1f)]
    public void A_stick_inside_the_dead_zone_reads_zero_and_the_rest_of_its_travel_spans_the_full_range(float stick, float expected)
    {
        // Travel beyond the dead zone is stretched over the full range, keeping its sign: 0.6
        // gives (0.6 - 0.2) / (1 - 0.2) = 0.5. A stick exactly on the edge, 0.2, still reads 0, so
        // the value grows from zero instead of jumping.
        var rig = StickAxisRig(AxisDefinition.Analogue("Test", AxisSource.LeftStickX) with { Dead = 0.2f });
        rig.Script.SetAxis(AxisSource.LeftStickX, stick);

        var state = rig.Step();

        Assert.Equal(expected, state.GetAxis("Test"), 4);
        Assert.Equal(expected, state.GetAxisRaw("Test"), 4);
    }

    [Fact]
    public void Analogue_sensitivity_scales_the_value_but_not_the_raw_reading_and_invert_flips_both()
    {
        var rig = StickAxisRig(AxisDefinition.Analogue("Test", AxisSource.RightStickY) with { Dead = 0f, Sensitivity = 2f, Invert = true });
        rig.Script.SetAxis(AxisSource.RightStickY, 0.25f);

        var state = rig.Step();

        // Sensitivity and invert both act here: 0.25 * 2 = 0.5, then negated. The raw reading
        // skips the sensitivity but keeps the sign change, giving -0.25.
        Assert.Equal(-0.5f, state.GetAxis("Test"), 4);
        Assert.Equal(-0.25f, state.GetAxisRaw("Test"), 4);
    }

    [Fact]
    public void Keyboard_and_stick_on_one_axis_give_whichever_is_pushed_further()
    {
        var rig = new InputRig();
        rig.Script.SetAxis(AxisSource.LeftStickY, -0.8f);
        rig.Script.Press(KeyCode.W);

        // The default dead zone of 0.19 turns -0.8 into about -0.753. After one step the key's
        // ramp is still smaller than that, so the stick wins; three steps later the key has
        // reached 1 and wins, although the stick has not moved.
        float stickBeyondDeadZone = (0.8f - 0.19f) / (1f - 0.19f);
        Assert.Equal(-stickBeyondDeadZone, rig.Step(Tenth).GetAxis("Vertical"), 4);

        rig.Run(3, Tenth);
        Assert.Equal(1f, rig.State.GetAxis("Vertical"), 4);
    }

    [Theory]
    [InlineData("Steer", KeyCode.D, 1f)]
    [InlineData("Steer", KeyCode.LeftArrow, -1f)]
    [InlineData("Horizontal", KeyCode.RightArrow, 1f)]
    [InlineData("Horizontal", KeyCode.A, -1f)]
    public void The_default_steering_axes_follow_their_keys_at_once(string axis, KeyCode key, float lockValue)
    {
        var rig = new InputRig();
        rig.Script.Press(key);
        // Step uses the short default frame and the comparison is exact, so a key ramp on these
        // axes would fail here. The release below must likewise reach 0 within one frame.
        Assert.Equal(lockValue, rig.Step().GetAxis(axis));

        rig.Script.Release(key);
        Assert.Equal(0f, rig.Step().GetAxis(axis));
    }

    [Theory]
    [InlineData(AxisSource.LeftStickX, 1f, "Steer", 1f)]
    [InlineData(AxisSource.LeftStickX, -1f, "Horizontal", -1f)]
    [InlineData(AxisSource.LeftStickY, 1f, "Vertical", 1f)]
    [InlineData(AxisSource.RightStickY, -1f, "Pitch", -1f)]
    [InlineData(AxisSource.RightTrigger, 1f, "Acceleration", 1f)]
    [InlineData(AxisSource.LeftTrigger, 1f, "BrakeReverse", 1f)]
    [InlineData(AxisSource.DpadX, -1f, "DpadX", -1f)]
    [InlineData(AxisSource.DpadY, 1f, "DpadY", 1f)]
    public void The_default_gamepad_axes_reach_full_deflection(AxisSource source, float deflection, string axis, float expected)
    {
        var rig = new InputRig();
        // The deflection is put on pad 1, so the default axes must not be tied to pad 0.
        rig.Script.SetAxis(source, deflection, pad: 1);

        Assert.Equal(expected, rig.Step().GetAxis(axis));
    }

    [Fact]
    public void Mouse_axes_follow_this_frames_motion_only()
    {
        var rig = new InputRig();
        rig.Script.SetMousePosition(new Vector2(400, 300));
        // This frame takes in the starting position, so that the next one measures just the 30 and
        // -20 of the move and not the jump to (400, 300).
        rig.Step();

        rig.Script.MoveMouse(new Vector2(30, -20));
        rig.Script.Scroll(new Vector2(0, 1));
        var moved = rig.Step();
        // Motion and scroll are scaled by 0.1: 30 gives 3, -20 gives -2 and one scroll step gives
        // 0.1. The position is unscaled: 400 + 30 and 300 - 20.
        Assert.Equal(3f, moved.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, moved.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.1f, moved.GetAxis("Mouse ScrollWheel"), 4);
        Assert.Equal(new Vector3(430, 280, 0), moved.mousePosition);

        // Nothing is scripted before this step, so motion and scroll must clear by themselves; a
        // leftover delta would keep the axes moving with the mouse at rest.
        var still = rig.Step();
        Assert.Equal(0f, still.GetAxis("Mouse X"));
        Assert.Equal(0f, still.GetAxis("Mouse ScrollWheel"));
        Assert.Equal(Vector2.Zero, still.mouseScrollDelta);
    }
}
