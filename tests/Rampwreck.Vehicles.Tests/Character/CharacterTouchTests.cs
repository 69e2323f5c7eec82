/*
 * Drives a walking character by scripted touches and checks the view stick, the move stick and the
 * enter button. The constructor builds a mobile scene, puts the car controls away, places the
 * character at z -20 and steps twice before a test reads the input widgets. Each test then works
 * finger 0 through scene.Devices and steps the scene so that the touch is read, and asserts on
 * Input, the character's transform or the player's car. Touches meant for a widget start at the
 * point CentreOf returns.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Character;

/// <summary>The walking player on a phone: its sticks and enter button, worked by scripted fingers on the headless screen.</summary>
public sealed class CharacterTouchTests : IDisposable
{
    private readonly PlayerScene scene = new(mobile: true, beforeStart: () => new GameObject("EventSystem").AddComponent<EventSystem>());
    private readonly SimpleCharacterController character;

    public CharacterTouchTests()
    {
        // On foot: the player's car controls are put away, as the on-foot start does.
        scene.Player.Uninitialize();
        character = OnFootCharacter.Build(new Vector3(0f, OnFootCharacter.StandingHeight, -20f), Quaternion.Identity);
        scene.Step(2);
    }

    public void Dispose() => scene.Dispose();

    private CharacterInput Input => character.Input!;

    [Fact]
    public void On_a_phone_the_sticks_show_and_a_look_stick_held_at_half_turns_the_character_5_degrees_a_frame()
    {
        Assert.True(Input.PfrentForUI!.activeInHierarchy);
        var stick = Input.ViewStick!;
        // Half the stick's value: half its reach beyond the dead zone, plus the dead zone.
        var offset = 0.5f * (stick.MaxRadius + stick.DeadZone) + stick.DeadZone;
        var centre = CentreOf(stick);
        // The finger lands on the centre and gets a step of its own before it moves, so the stick
        // sees a press followed by a drag.
        scene.Devices.BeginTouch(0, centre);
        scene.Step();
        scene.Devices.MoveTouch(0, centre + new Vector2(offset, 0f));
        scene.Step(2);
        // Sampled with the stick already held over, so the difference below covers exactly one
        // step of turning.
        var before = character.transform.eulerAngles.Y;
        scene.Step();

        Assert.Equal(new Vector2(5f, 0f), Input.ViewInput);
        Assert.Equal(5f, character.transform.eulerAngles.Y - before, 0.01f);
    }

    [Fact]
    public void A_finger_on_the_screen_away_from_the_look_stick_leaves_the_view_still_whatever_the_mouse_does()
    {
        // This point must stay clear of the view stick; the IsPressed check below guards that.
        scene.Devices.BeginTouch(0, new Vector2(640f, 400f));
        scene.Devices.MoveMouse(new Vector2(300f, 100f));
        scene.Step(2);

        Assert.False(Input.ViewStick!.IsPressed);
        Assert.Equal(Vector2.Zero, Input.ViewInput);
    }

    [Fact]
    public void The_walk_stick_pushed_up_walks_the_character_forward()
    {
        var stick = Input.MoveStick!;
        var centre = CentreOf(stick);
        scene.Devices.BeginTouch(0, centre);
        scene.Step();
        scene.Devices.MoveTouch(0, centre + new Vector2(0f, stick.MaxRadius));
        var start = character.transform.position;
        scene.Run(1f);

        Assert.True(Input.MoveInput.Y > 0.7f, $"The stick reads {Input.MoveInput}.");
        Assert.True(character.transform.position.Z - start.Z > 3f, $"Walked to {character.transform.position}.");
    }

    [Fact]
    public void The_enter_button_gets_the_player_into_the_car_the_character_faces()
    {
        // Moved from z -20 up to the first car, then stepped once before the button's centre is
        // read.
        character.transform.position = new Vector3(0f, OnFootCharacter.StandingHeight, -3.5f);
        scene.Step();
        var button = CentreOf(Input.EntrerInCarBtn!);
        scene.Devices.BeginTouch(0, button);
        scene.Step();
        // Press and release get a step each, and the result is checked only after the release.
        scene.Devices.EndTouch(0);
        scene.Step();

        Assert.False(character.gameObject.activeSelf);
        Assert.Same(scene.Cars[0], scene.Player.Car);
    }

    private static Vector2 CentreOf(Component widget)
    {
        var rect = widget.GetComponent<WidgetRect>()!;
        return rect.LocalToScreenPoint(rect.rect.center);
    }
}
