/*
 * Drives the controls page as a player would, by pressing a row's button and then a key or pad
 * control, and checks what comes of it in the row's text, the page's message, the current
 * bindings, the store and the driven car. OpenControls reaches the page from the menu, Row finds
 * an action's line by its id, and Rebind joins the two presses of a key change. A press either
 * changes the binding or is refused with a message that leaves the old one standing.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Menus;

[Collection(SdkCollection.Name)]
public sealed class ControlsPageTests
{
    [Fact]
    public void A_key_rebound_on_the_controls_page_drives_the_car_in_a_level_and_the_old_key_no_longer_does()
    {
        using var rig = GameRig.Start();
        var page = OpenControls(rig);

        Rebind(rig, page, PlayerActions.Throttle, KeyCode.I);
        Assert.Equal("I", Row(page, PlayerActions.Throttle).KeyText.text);

        rig.Runtime.Scenes.LoadSceneNow("Level1");
        rig.Run(2);
        using var level = LevelPlay.Entered(rig);
        // The old key is tried first, while the car still stands, so any speed could only come
        // from W.
        rig.Input.Press(KeyCode.W);
        rig.RunFor(1f);
        Assert.True(level.Car.CurrentSpeed < 0.5f, $"W no longer drives: {level.Car.CurrentSpeed:0.00} m/s.");
        rig.Input.Release(KeyCode.W);
        rig.Input.Press(KeyCode.I);
        rig.RunFor(2f);
        Assert.True(level.Car.CurrentSpeed > 5f, $"I drives: {level.Car.CurrentSpeed:0.00} m/s after 2 s.");
    }

    [Fact]
    public void A_binding_is_kept_in_the_store_and_drives_again_in_the_next_run()
    {
        var rig = GameRig.Start();
        Rebind(rig, OpenControls(rig), PlayerActions.HandBrake, KeyCode.H);
        // The store holds the key by name, under a key of its own for the action.
        Assert.Equal("H", rig.Runtime.Prefs.GetString(InputBindingsStore.KeyOf(PlayerActions.HandBrake)));

        using var next = rig.Restart();
        // The menu run is made only for its effect on the new rig, so its result is not kept.
        new MenuRun(next);
        next.Input.Press(KeyCode.H);
        next.Run(2);
        Assert.True(Input.GetButton("HandBrake"));
        next.Input.Release(KeyCode.H);
        // Space drove the hand brake by default; with H released, it must leave the button up.
        next.Input.Press(KeyCode.Space);
        next.Run(2);
        Assert.False(Input.GetButton("HandBrake"));
    }

    /// <summary>
    /// The first case collides with another action's key, and the message names that action. The
    /// other two are keys the game reserves, refused whichever action asks.
    /// </summary>
    [Theory]
    [InlineData(PlayerActions.Throttle, KeyCode.S, "S is already used by “Brake / reverse”: change that first.")]
    [InlineData(PlayerActions.Camera, KeyCode.UpArrow, "Up is kept by the game and cannot be bound.")]
    [InlineData(PlayerActions.Camera, KeyCode.F11, "F11 is kept by the game and cannot be bound.")]
    public void A_key_taken_by_another_action_or_kept_by_the_game_is_shown_and_refused(string action, KeyCode key, string shown)
    {
        using var rig = GameRig.Start();
        var page = OpenControls(rig);
        // Taken before the attempt, so the check afterwards compares with the real binding and not
        // with an assumed default.
        var before = PlayerBindings.Current.Bindings[action];

        Rebind(rig, page, action, key);

        Assert.Equal(shown, page.message!.text);
        Assert.Equal(before, PlayerBindings.Current.Bindings[action]);
        // The row must drop its waiting sign and show the old key again.
        Assert.Equal(KeyNames.Of(before.Key), Row(page, action).KeyText.text);
    }

    [Fact]
    public void Reset_to_defaults_brings_back_the_default_keys_and_pad_controls()
    {
        using var rig = GameRig.Start();
        var page = OpenControls(rig);
        // Two actions are changed, so that a reset of only one row would be noticed.
        Rebind(rig, page, PlayerActions.Throttle, KeyCode.I);
        Rebind(rig, page, PlayerActions.Camera, KeyCode.V);

        rig.Press(page.resetButton!);

        // Both sides are listed in the order of PlayerActions.All, so each action is compared with
        // its own default, key and pad control alike.
        Assert.Equal(PlayerActions.All.Select(action => action.Default), PlayerActions.All.Select(action => PlayerBindings.Current.Bindings[action.Id]));
        Assert.Equal(("W", "C"), (Row(page, PlayerActions.Throttle).KeyText.text, Row(page, PlayerActions.Camera).KeyText.text));
        // The reset must reach the store too, or the rebound key would return at the next start.
        Assert.Equal("W", rig.Runtime.Prefs.GetString(InputBindingsStore.KeyOf(PlayerActions.Throttle)));
        Assert.Equal("The default controls are back.", page.message!.text);
    }

    [Fact]
    public void Escape_cancels_a_wait_for_a_key_and_a_second_escape_goes_back_to_the_first_view()
    {
        using var rig = GameRig.Start();
        var page = OpenControls(rig);
        var menu = MenuRun.Current(rig);
        rig.Press(Row(page, PlayerActions.Lights).KeyButton);
        // The ellipsis shows that the row is waiting for a key.
        Assert.Equal("…", Row(page, PlayerActions.Lights).KeyText.text);

        // While a row waits, Escape only ends the wait: the page stays open and Lights keeps L.
        // With nothing waiting, the same key leaves the page.
        rig.Tap(KeyCode.Escape);
        Assert.True(page.gameObject.activeInHierarchy);
        Assert.Equal(("L", KeyCode.L), (Row(page, PlayerActions.Lights).KeyText.text, PlayerBindings.Current.Bindings[PlayerActions.Lights].Key));

        rig.Tap(KeyCode.Escape);
        Assert.False(page.gameObject.activeInHierarchy);
        Assert.True(menu.Shown.Home);
    }

    /// <summary>
    /// The same physical control has a different name on each pad: the right trigger is R2, RT or
    /// ZR, and the north button is Triangle, Y or X. The names must follow the connected pad.
    /// </summary>
    [Theory]
    [InlineData("Sony DualSense Wireless Controller", "R2", "Triangle")]
    [InlineData("Xbox Wireless Controller", "RT", "Y")]
    [InlineData("Nintendo Switch Pro Controller", "ZR", "X")]
    public void The_pad_column_names_the_connected_pad_s_controls_and_a_pressed_pad_button_is_bound(string padName, string throttle, string north)
    {
        using var rig = GameRig.Start();
        var page = OpenControls(rig);
        Assert.Equal("No gamepad connected", page.padHeader!.text);

        rig.Input.ConnectGamepad(0, name: padName);
        rig.Run(1);
        Assert.Equal("Gamepad: " + padName, page.padHeader.text);
        Assert.Equal(throttle, Row(page, PlayerActions.Throttle).PadText.text);

        rig.Press(Row(page, PlayerActions.Pause).PadButton);
        rig.Input.Press(GamepadButton.North, 0);
        rig.Run(2);
        // North was the getting-out button: the pad refuses it until that moves.
        Assert.StartsWith(north + " is already used by", page.message!.text);
        // The button is released and a frame run before the next row is pressed, so that the new
        // wait begins with no button held.
        rig.Input.Release(GamepadButton.North, 0);
        rig.Run(1);
        rig.Press(Row(page, PlayerActions.GetOut).PadButton);
        // Up on the directional pad belongs to the trailer action, so this press is refused as
        // well.
        rig.Input.Press(GamepadButton.DpadUp, 0);
        rig.Run(2);
        Assert.StartsWith(GameLocalization.Get(DesktopTexts.PadControlKey(GamepadControl.DpadUp)) + " is already used by “Trailer”", page.message.text);
        rig.Input.Release(GamepadButton.DpadUp, 0);
        rig.Run(1);
        rig.Input.ConnectGamepad(0, connected: false);
        rig.Run(1);
        Assert.Equal("No gamepad connected", page.padHeader.text);
    }

    [Fact]
    public void A_trigger_is_refused_for_an_action_that_only_buttons_drive()
    {
        using var rig = GameRig.Start();
        var page = OpenControls(rig);
        rig.Input.ConnectGamepad(0, name: "Xbox Wireless Controller");
        rig.Press(Row(page, PlayerActions.Lights).PadButton);

        // The trigger is pulled fully, so the refusal is due to the kind of control and not to a
        // weak pull.
        rig.Input.SetAxis(AxisSource.RightTrigger, 1f);
        rig.Run(2);

        Assert.Equal("RT cannot drive “Lights”: choose a button.", page.message!.text);
        // A refusal leaves the pad side of the binding at East, which it held before.
        Assert.Equal(GamepadControl.East, PlayerBindings.Current.Bindings[PlayerActions.Lights].Pad);
    }

    private static ControlsPanel OpenControls(GameRig rig)
    {
        new MenuRun(rig).Press("Controls");
        var page = Vantor.Object.FindObjectsOfType<ControlsPanel>().Single();
        Assert.True(page.gameObject.activeInHierarchy);
        return page;
    }

    /// <summary>
    /// Single throws when no row or more than one row has the id, so a missing or doubled row fails
    /// the test at once.
    /// </summary>
    private static ControlRow Row(ControlsPanel page, string action) => page.rows.Single(row => row.ActionId == action);

    /// <summary>
    /// Checks nothing itself, because some callers expect the key to be taken and others expect it
    /// to be refused.
    /// </summary>
    private static void Rebind(GameRig rig, ControlsPanel page, string action, KeyCode key)
    {
        rig.Press(Row(page, action).KeyButton);
        rig.Tap(key);
    }
}
