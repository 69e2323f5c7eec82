/*
 * Checks that a changed binding changes what drives an axis or button, and that a refused change
 * leaves everything as it was. BindingRig rebuilds the state's mapping whenever its bindings raise
 * Changed, so a successful BindKey or BindPad counts from the next Step with no further call.
 * Holding presses a key, runs 30 frames and returns with the key still down, so a test must
 * release it before it can tell what another key does. BindKey and BindPad report a refusal in
 * their result, while clashing defaults throw from the constructor.
 */
namespace Vantor.Tests.InputModel;

public sealed class RebindingTests
{
    [Theory]
    [InlineData("Throttle", KeyCode.I, "Acceleration", 1f)]
    [InlineData("Brake", KeyCode.K, "BrakeReverse", 1f)]
    [InlineData("SteerLeft", KeyCode.J, "Steer", -1f)]
    [InlineData("SteerRight", KeyCode.L, "Steer", 1f)]
    public void A_rebound_key_drives_its_axis_and_the_old_key_no_longer_does(string action, KeyCode newKey, string axis, float pushed)
    {
        var rig = new BindingRig();
        // The old key has to be read before BindKey replaces it.
        var oldKey = rig.Bindings[action].Key;

        Assert.True(rig.Bindings.BindKey(action, newKey).Succeeded);

        Assert.Equal(0f, rig.Holding(oldKey).GetAxis(axis));
        // Holding left the old key down. Releasing it makes the new key the sole cause of the
        // reading that follows.
        rig.Input.Script.Release(oldKey);
        Assert.Equal(pushed, rig.Holding(newKey).GetAxis(axis), 3);
    }

    [Fact]
    public void An_action_s_fixed_key_drives_it_whatever_its_bound_key()
    {
        var rig = new BindingRig();
        Assert.True(rig.Bindings.BindKey("Throttle", KeyCode.I).Succeeded);
        Assert.True(rig.Bindings.BindKey("HandBrake", KeyCode.H).Succeeded);

        // UpArrow and Keypad0 are the FixedKeys of these two actions in BindingRig. They stay in
        // the mapping beside the bound key, so rebinding does not remove them.
        Assert.Equal(1f, rig.Holding(KeyCode.UpArrow).GetAxis("Acceleration"), 3);
        Assert.True(rig.Holding(KeyCode.Keypad0).GetButton("HandBrake"));
    }

    [Fact]
    public void A_rebound_button_action_answers_to_its_new_key_and_pad_button_only()
    {
        var rig = new BindingRig();
        Assert.True(rig.Bindings.BindKey("HandBrake", KeyCode.H).Succeeded);
        Assert.True(rig.Bindings.BindPad("HandBrake", GamepadControl.North).Succeeded);

        // Old key, old pad button, new key and new pad button are tried one at a time, each
        // released before the next. If one stayed down, a true reading would not show which input
        // caused it.
        Assert.False(rig.Holding(KeyCode.Space).GetButton("HandBrake"));
        rig.Input.Script.Release(KeyCode.Space);
        rig.Input.Script.Press(GamepadButton.South);
        Assert.False(rig.Input.Step().GetButton("HandBrake"));
        rig.Input.Script.Release(GamepadButton.South);
        Assert.True(rig.Holding(KeyCode.H).GetButton("HandBrake"));
        rig.Input.Script.Release(KeyCode.H);
        rig.Input.Script.Press(GamepadButton.North);
        Assert.True(rig.Input.Step().GetButton("HandBrake"));
    }

    /// <summary>
    /// The sign of the axis comes from the action, not from the stick. RightStickLeft at -1 pushes
    /// SteerRight to +1, and RightStickUp at +1 pushes SteerLeft to -1. A stick moved against its
    /// bound direction gives 0, as the third row shows.
    /// </summary>
    [Theory]
    [InlineData("SteerLeft", GamepadControl.RightStickUp, AxisSource.RightStickY, 1f, "Steer", -1f)]
    [InlineData("Throttle", GamepadControl.LeftStickUp, AxisSource.LeftStickY, 1f, "Acceleration", 1f)]
    [InlineData("Throttle", GamepadControl.LeftStickUp, AxisSource.LeftStickY, -1f, "Acceleration", 0f)]
    [InlineData("SteerRight", GamepadControl.RightStickLeft, AxisSource.RightStickX, -1f, "Steer", 1f)]
    public void A_trigger_or_stick_direction_drives_only_the_direction_of_its_action(
        string action, GamepadControl pad, AxisSource source, float deflection, string axis, float expected)
    {
        var rig = new BindingRig();
        Assert.True(rig.Bindings.BindPad(action, pad).Succeeded);

        rig.Input.Script.SetAxis(source, deflection);
        Assert.Equal(expected, rig.Input.Step().GetAxis(axis), 3);
    }

    [Fact]
    public void Both_directions_of_one_stick_steer_as_the_whole_stick_did()
    {
        var rig = new BindingRig();
        // SteerLeft and SteerRight each hold one half of the left stick. Together they must give
        // the same curve as a whole-stick axis with dead zone 0.19: 0.6 gives 0.41 / 0.81, about
        // 0.506, and a centred stick gives 0.
        foreach (var (deflection, expected) in new[] { (-1f, -1f), (0.6f, (0.6f - 0.19f) / 0.81f), (0f, 0f) })
        {
            rig.Input.Script.SetAxis(AxisSource.LeftStickX, deflection);
            Assert.Equal(expected, rig.Input.Step().GetAxis("Steer"), 3);
        }
    }

    [Fact]
    public void A_command_moved_off_the_d_pad_no_longer_fires_from_it_on_either_name()
    {
        var rig = new BindingRig();
        rig.Input.Script.Press(GamepadButton.DpadLeft);
        // LeftIndicator has two targets, so one press must show both as the button and as -1 on
        // DpadX. Rebinding has to move both.
        var before = rig.Input.Step();
        Assert.True(before.GetButtonDown("SwitchLeftTurnLights"));
        Assert.Equal(-1f, before.GetAxis("DpadX"));
        rig.Input.Script.Release(GamepadButton.DpadLeft);
        // This frame takes in the release before the rebinding, so the next D-pad press is a new
        // one.
        rig.Input.Step();

        Assert.True(rig.Bindings.BindPad("LeftIndicator", GamepadControl.West).Succeeded);
        rig.Input.Script.Press(GamepadButton.DpadLeft);
        var after = rig.Input.Step();
        Assert.False(after.GetButton("SwitchLeftTurnLights"));
        Assert.Equal(0f, after.GetAxis("DpadX"));
        // The D-pad is let go before West is pressed, so the readings below can come from West
        // alone.
        rig.Input.Script.Release(GamepadButton.DpadLeft);
        rig.Input.Script.Press(GamepadButton.West);
        var moved = rig.Input.Step();
        Assert.True(moved.GetButtonDown("SwitchLeftTurnLights"));
        Assert.Equal(-1f, moved.GetAxis("DpadX"));
    }

    /// <summary>
    /// S and Space are bound to other actions, so the refusal names the holder. UpArrow is a fixed
    /// key of Throttle, yet it is refused to Brake as Reserved with no holder, just like the keys
    /// in BindingRig.Reserved. Mouse buttons, joystick keys and None cannot be bound at all.
    /// </summary>
    [Theory]
    [InlineData("Throttle", KeyCode.S, BindingRefusal.UsedByAnotherAction, "Brake")]
    [InlineData("SteerLeft", KeyCode.Space, BindingRefusal.UsedByAnotherAction, "HandBrake")]
    [InlineData("Throttle", KeyCode.F11, BindingRefusal.Reserved, null)]
    [InlineData("Brake", KeyCode.UpArrow, BindingRefusal.Reserved, null)]
    [InlineData("Throttle", KeyCode.Escape, BindingRefusal.Reserved, null)]
    [InlineData("Throttle", KeyCode.Mouse0, BindingRefusal.NotBindable, null)]
    [InlineData("Throttle", KeyCode.JoystickButton2, BindingRefusal.NotBindable, null)]
    [InlineData("Throttle", KeyCode.None, BindingRefusal.NotBindable, null)]
    public void A_key_that_is_taken_or_kept_is_refused_and_every_binding_stays(string action, KeyCode key, BindingRefusal refusal, string? holder)
    {
        var rig = new BindingRig();
        // ToList takes the bindings now. Without it the query would run during the assertion,
        // after the attempt, and compare the new bindings with themselves.
        var before = BindingRig.Actions.Select(a => rig.Bindings[a.Id]).ToList();
        var changes = 0;
        rig.Bindings.Changed += () => changes++;

        var attempt = rig.Bindings.BindKey(action, key);

        Assert.Equal((refusal, holder), (attempt.Refusal, attempt.ConflictingAction));
        Assert.Equal(before, BindingRig.Actions.Select(a => rig.Bindings[a.Id]));
        // A refused attempt must not raise Changed, since listeners such as the rig would rebuild
        // their mapping for nothing.
        Assert.Equal(0, changes);
        // W is the key of Throttle in all rows, so this shows that the mapping in use has survived
        // as well as the stored bindings.
        Assert.Equal(1f, rig.Holding(KeyCode.W).GetAxis("Acceleration"), 3);
    }

    /// <summary>
    /// HandBrake and LeftIndicator both have a button target, which a stick direction or a trigger
    /// cannot drive. LeftIndicator also has an axis target, but one unsuitable target is enough for
    /// a refusal.
    /// </summary>
    [Theory]
    [InlineData("Brake", GamepadControl.RightTrigger, BindingRefusal.UsedByAnotherAction, "Throttle")]
    [InlineData("HandBrake", GamepadControl.DpadLeft, BindingRefusal.UsedByAnotherAction, "LeftIndicator")]
    [InlineData("HandBrake", GamepadControl.RightStickUp, BindingRefusal.NotBindable, null)]
    [InlineData("LeftIndicator", GamepadControl.LeftTrigger, BindingRefusal.NotBindable, null)]
    public void A_pad_control_that_is_taken_or_cannot_drive_the_action_is_refused(string action, GamepadControl pad, BindingRefusal refusal, string? holder)
    {
        var rig = new BindingRig();
        var before = rig.Bindings[action];

        var attempt = rig.Bindings.BindPad(action, pad);

        Assert.Equal((refusal, holder), (attempt.Refusal, attempt.ConflictingAction));
        Assert.Equal(before, rig.Bindings[action]);
    }

    [Fact]
    public void A_conflict_resolved_by_moving_the_other_action_first_lets_the_key_be_bound()
    {
        var rig = new BindingRig();
        Assert.False(rig.Bindings.BindKey("Throttle", KeyCode.S).Succeeded);

        // Moving Brake to X frees S, so the same request that failed above now succeeds.
        Assert.True(rig.Bindings.BindKey("Brake", KeyCode.X).Succeeded);
        Assert.True(rig.Bindings.BindKey("Throttle", KeyCode.S).Succeeded);

        Assert.Equal(1f, rig.Holding(KeyCode.S).GetAxis("Acceleration"), 3);
        // S is still held from the line above, so a zero here proves that it has stopped braking.
        Assert.Equal(0f, rig.Input.Step().GetAxis("BrakeReverse"));
    }

    [Fact]
    public void Reset_to_defaults_brings_back_every_default_key_and_pad_control()
    {
        var rig = new BindingRig();
        rig.Bindings.BindKey("Throttle", KeyCode.I);
        rig.Bindings.BindPad("Throttle", GamepadControl.North);
        rig.Bindings.BindKey("HandBrake", KeyCode.H);

        rig.Bindings.ResetToDefaults();

        // Compares whole bindings, key and pad control together, so the changed pad control of
        // Throttle is covered too.
        Assert.Equal(BindingRig.Actions.Select(a => a.Default), BindingRig.Actions.Select(a => rig.Bindings[a.Id]));
        Assert.Equal(1f, rig.Holding(KeyCode.W).GetAxis("Acceleration"), 3);
        rig.Input.Script.Release(KeyCode.W);
        Assert.Equal(0f, rig.Holding(KeyCode.I).GetAxis("Acceleration"));
        Assert.False(rig.Holding(KeyCode.H).GetButton("HandBrake"));
    }

    [Fact]
    public void Defaults_that_clash_are_refused_when_the_actions_are_set_up()
    {
        BindableAction[] clashing =
        [
            new("One", BindingTarget.Button("One"), new ActionBinding(KeyCode.Q)),
            new("Two", BindingTarget.Button("Two"), new ActionBinding(KeyCode.Q)),
        ];

        // The reserved list is empty, so the key Q shared by both actions is what the constructor
        // objects to.
        Assert.Throws<ArgumentException>(() => new InputBindings(clashing, []));
    }
}
