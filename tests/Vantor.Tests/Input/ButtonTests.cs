/*
 * Checks named buttons under the default mapping: their edges, the gamepad buttons behind them and
 * the commands left to the D-pad axes. A button's down and up come from the button as a whole,
 * which several keys or pad buttons can hold. Each test scripts its presses first and then reads
 * the state that Step returns.
 */
namespace Vantor.Tests.InputModel;

public sealed class ButtonTests
{
    [Fact]
    public void A_named_button_goes_down_and_up_once_per_press()
    {
        var rig = new InputRig();
        rig.Script.Press(KeyCode.Space);
        var pressed = rig.Step();
        Assert.True(pressed.GetButtonDown("HandBrake"));
        Assert.True(pressed.GetButton("HandBrake"));

        var held = rig.Step();
        Assert.False(held.GetButtonDown("HandBrake"));
        Assert.True(held.GetButton("HandBrake"));

        rig.Script.Release(KeyCode.Space);
        var released = rig.Step();
        Assert.True(released.GetButtonUp("HandBrake"));
        Assert.False(released.GetButton("HandBrake"));
    }

    [Fact]
    public void Handing_a_button_from_keyboard_to_gamepad_keeps_it_held_without_new_edges()
    {
        var rig = new InputRig();
        rig.Script.Press(KeyCode.Space);
        rig.Step();

        // Both changes fall between two frames, and HandBrake answers to Space and to South.
        // Something holds it in each frame, so it has no edge, although Space went up and South
        // went down.
        rig.Script.Press(GamepadButton.South);
        rig.Script.Release(KeyCode.Space);
        var handedOver = rig.Step();

        Assert.True(handedOver.GetButton("HandBrake"));
        Assert.False(handedOver.GetButtonDown("HandBrake"));
        Assert.False(handedOver.GetButtonUp("HandBrake"));
    }

    [Theory]
    [InlineData("NextGear", GamepadButton.RightShoulder)]
    [InlineData("PrevGear", GamepadButton.LeftShoulder)]
    [InlineData("SwitchLights", GamepadButton.East)]
    [InlineData("ResetCar", GamepadButton.Back)]
    [InlineData("RestoreCar", GamepadButton.Start)]
    [InlineData("ChangeView", GamepadButton.RightStick)]
    [InlineData("HandBrake", GamepadButton.South)]
    [InlineData("Boost", GamepadButton.West)]
    [InlineData("EnterExit", GamepadButton.North)]
    [InlineData("Fire1", GamepadButton.South)]
    public void The_default_driving_buttons_answer_to_their_gamepad_button(string name, GamepadButton button)
    {
        var rig = new InputRig();
        // Pad 3 is used to show that the default buttons do not depend on the first pad. South
        // appears in two rows because it drives both HandBrake and Fire1.
        rig.Script.Press(button, pad: 3);

        Assert.True(rig.Step().GetButtonDown(name));
    }

    [Fact]
    public void The_d_pad_commands_have_no_button_of_their_own_so_a_pad_press_fires_them_once()
    {
        var rig = new InputRig();
        rig.Script.Press(GamepadButton.DpadLeft);
        rig.Script.Press(GamepadButton.DpadRight);
        rig.Script.Press(GamepadButton.DpadDown);
        rig.Script.Press(GamepadButton.DpadUp);
        var state = rig.Step();

        // The D-pad already moves the DpadX and DpadY axes. If these buttons answered to it as
        // well, code that reads both would act twice on a single press.
        Assert.False(state.GetButton("SwitchLeftTurnLights"));
        Assert.False(state.GetButton("SwitchRightTurnLights"));
        Assert.False(state.GetButton("SwitchAlarm"));
        Assert.False(state.GetButton("ConnectTrailer"));
    }
}
