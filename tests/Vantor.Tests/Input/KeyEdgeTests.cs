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

        Assert.False(rig.Step().GetKeyUp(key));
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
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetMouseButton(3));
    }

    [Fact]
    public void A_gamepad_button_on_any_connected_pad_holds_its_joystick_key()
    {
        var rig = new InputRig();
        rig.Script.Press(GamepadButton.North, pad: 2);
        Assert.True(rig.Step().GetKey(KeyCode.JoystickButton3));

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

        rig.Script.Press(GamepadButton.Start);
        Assert.True(rig.Step().anyKeyDown);

        rig.Script.Release(KeyCode.A);
        rig.Script.Release(GamepadButton.Start);
        var idle = rig.Step();
        Assert.False(idle.anyKey);
        Assert.False(idle.anyKeyDown);
    }
}
