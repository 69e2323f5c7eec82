/*
 * Checks when keys report down, held and up, above all when several changes fall between two
 * frames. Presses and releases gather in the source until Step, and a press must not be lost
 * because the key is up again by then. So a quick tap is stretched: down and held in one frame, up
 * in the next. Named buttons, mouse buttons and joystick keys follow the same rules.
 */
namespace Vantor.Tests.InputModel;

public sealed class KeyEdgeTests
{
    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Mouse1)]
    [InlineData(KeyCode.JoystickButton3)]
    public void A_key_goes_down_on_its_first_frame_only_and_up_on_its_release_frame_only(KeyCode key)
    {
        var rig = new InputRig();
        rig.Script.Press(key);

        var first = rig.Step();
        Assert.True(first.GetKey(key));
        Assert.True(first.GetKeyDown(key));
        Assert.False(first.GetKeyUp(key));

        var held = rig.Step();
        Assert.True(held.GetKey(key));
        Assert.False(held.GetKeyDown(key));

        rig.Script.Release(key);
        var released = rig.Step();
        Assert.False(released.GetKey(key));
        Assert.True(released.GetKeyUp(key));
        Assert.False(released.GetKeyDown(key));

        // The release edge must also end after one frame, with no further input.
        Assert.False(rig.Step().GetKeyUp(key));
    }

    [Theory]
    [InlineData(KeyCode.C)]
    [InlineData(KeyCode.Mouse0)]
    [InlineData(KeyCode.JoystickButton0)]
    public void A_key_pressed_and_released_between_two_frames_is_down_and_held_for_one_frame_and_up_the_next(KeyCode key)
    {
        var rig = new InputRig();
        rig.Script.Press(key);
        // The key is already up when Step samples it. Looking at its position alone would miss the
        // tap, so the press itself has to be remembered.
        rig.Script.Release(key);

        var tapped = rig.Step();
        Assert.True(tapped.GetKeyDown(key));
        Assert.True(tapped.GetKey(key));
        Assert.False(tapped.GetKeyUp(key));

        // Nothing is scripted here: the up edge that the tap still owes arrives by itself, so each
        // down is matched by an up.
        var after = rig.Step();
        Assert.False(after.GetKey(key));
        Assert.False(after.GetKeyDown(key));
        Assert.True(after.GetKeyUp(key));

        Assert.False(rig.Step().GetKeyUp(key));
    }

    [Fact]
    public void A_device_that_reports_a_press_of_a_key_already_up_again_gives_one_tap()
    {
        bool tapping = true;
        var rig = new InputRig();
        // What the desktop keyboard reports for a tap within one poll: the key is up, but it was pressed.
        rig.State.Source = new DelegateInputSource(raw =>
        {
            if (tapping)
            {
                raw.MarkPressed(KeyCode.F);
            }
        });

        var tapped = rig.Step();
        Assert.True(tapped.GetKeyDown(KeyCode.F));
        Assert.True(tapped.GetButtonDown("EnterExit"));

        // From here the source reports nothing, so the up edge of F and of its button EnterExit
        // has to come from the state.
        tapping = false;
        var after = rig.Step();
        Assert.True(after.GetKeyUp(KeyCode.F));
        Assert.True(after.GetButtonUp("EnterExit"));
        Assert.False(after.GetKey(KeyCode.F));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void Every_quick_tap_is_one_press_of_the_key_and_of_its_named_button(int framesBetweenTaps)
    {
        const int Taps = 9;
        var rig = new InputRig();
        int keyPresses = 0;
        int buttonPresses = 0;
        // With one frame between taps, the next tap arrives in the very frame where the last one
        // is due to go up. It must still count as a new press, so nine taps give nine downs in 9,
        // 18 or 54 frames.
        for (int tap = 0; tap < Taps; tap++)
        {
            rig.Script.Apply(new KeyEvent(KeyCode.C, Held: true));
            rig.Script.Apply(new KeyEvent(KeyCode.C, Held: false));
            for (int frame = 0; frame < framesBetweenTaps; frame++)
            {
                var state = rig.Step();
                keyPresses += state.GetKeyDown(KeyCode.C) ? 1 : 0;
                buttonPresses += state.GetButtonDown("ChangeView") ? 1 : 0;
            }
        }

        Assert.Equal(Taps, keyPresses);
        Assert.Equal(Taps, buttonPresses);
    }

    [Fact]
    public void A_held_key_let_go_and_pressed_again_within_one_frame_goes_down_again()
    {
        var rig = new InputRig();
        rig.Script.Press(KeyCode.R);
        rig.Run(2);

        // The key is down both before and after this gap, so comparing the two frames would show
        // no change. The press in between must still give a new down edge.
        rig.Script.Release(KeyCode.R);
        rig.Script.Press(KeyCode.R);
        var pressedAgain = rig.Step();

        Assert.True(pressedAgain.GetKeyDown(KeyCode.R));
        Assert.True(pressedAgain.GetButtonDown("ResetCar"));
        Assert.True(pressedAgain.anyKeyDown);
        Assert.False(rig.Step().GetKeyDown(KeyCode.R));
    }

    [Fact]
    public void Mouse_buttons_read_the_same_by_number_and_by_key_code()
    {
        var rig = new InputRig();
        rig.Script.Press(KeyCode.Mouse0);

        var state = rig.Step();

        Assert.True(state.GetMouseButtonDown(0));
        Assert.True(state.GetMouseButton(0));
        Assert.False(state.GetMouseButton(1));
        // A button number out of range throws instead of reading as not pressed.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetMouseButton(3));
    }

    [Fact]
    public void A_gamepad_button_on_any_connected_pad_holds_its_joystick_key()
    {
        var rig = new InputRig();
        // Pad 2 is used because joystick keys combine the connected pads; North is
        // JoystickButton3.
        rig.Script.Press(GamepadButton.North, pad: 2);
        Assert.True(rig.Step().GetKey(KeyCode.JoystickButton3));

        // The button is never released in the script. Unplugging the pad must let the key go with
        // a normal up edge, or it would stay held with no device to release it.
        rig.Script.ConnectGamepad(2, connected: false);
        var unplugged = rig.Step();
        Assert.False(unplugged.GetKey(KeyCode.JoystickButton3));
        Assert.True(unplugged.GetKeyUp(KeyCode.JoystickButton3));
    }

    [Fact]
    public void Any_key_down_fires_for_each_newly_pressed_key_and_any_key_lasts_while_one_is_held()
    {
        var rig = new InputRig();
        rig.Script.Press(KeyCode.A);
        Assert.True(rig.Step().anyKeyDown);

        var holding = rig.Step();
        Assert.True(holding.anyKey);
        Assert.False(holding.anyKeyDown);

        // A is still held, so anyKey was true already. The down edge must come from the new press
        // and not from anyKey turning true.
        rig.Script.Press(GamepadButton.Start);
        Assert.True(rig.Step().anyKeyDown);

        rig.Script.Release(KeyCode.A);
        rig.Script.Release(GamepadButton.Start);
        var idle = rig.Step();
        Assert.False(idle.anyKey);
        Assert.False(idle.anyKeyDown);
    }
}
