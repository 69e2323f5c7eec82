/*
 * Walks a character up to the test car and checks its reach, its look limits and the change
 * between walking and driving. The constructor connects the scripted devices before any character
 * exists, so input comes from them from the first frame. FacingTheLeftFlank places the character
 * by casting a ray at the car's side, so distances count from the bodywork and not from the car's
 * centre. Getting in switches the character object off and gives the car to
 * PlayerController.Instance; getting out reverses both.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Character;

/// <summary>The walking player beside the test car on flat asphalt, with scripted devices: reach, look, and getting in and out.</summary>
public sealed class CharacterTests : IDisposable
{
    /// <summary>
    /// The length of the steps given to the runtime directly, where a test advances frame by frame.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly DrivingScene scene = new();
    private readonly ScriptedInputSource devices = new();

    public CharacterTests() => scene.Runtime.Input.Source = devices;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(1.5f, true)]
    public void A_car_can_be_entered_only_within_2_m_of_the_camera(float distance, bool enters)
    {
        var car = scene.SpawnCar();
        var character = FacingTheLeftFlank(car, distance);
        character.TryEnterCar();

        Assert.Equal(enters, !character.gameObject.activeSelf);
        // The pattern is false while there is no player instance, so the refused case also passes
        // when none was ever created.
        Assert.Equal(enters, PlayerController.Instance is { } player && player.Car == car && player.CanExitFromCar);
    }

    [Theory]
    [InlineData(1000f, -45f)]
    [InlineData(-1000f, 45f)]
    public void Looking_up_or_down_stops_at_45_degrees(float mouseUp, float angle)
    {
        var car = scene.SpawnCar();
        var character = FacingTheLeftFlank(car, 3f);
        // Ten moves, so the angle is pressed against its limit and would show any creep past it.
        // Mouse up gives a negative angle.
        for (var i = 0; i < 10; i++)
        {
            devices.MoveMouse(new Vector2(0f, mouseUp));
            scene.Runtime.Step(Frame);
        }

        Assert.Equal(angle, character.CameraVerticlaAngle);
        // Euler angles are read back from 0 to 360, so an upward look of -45° appears as 315 and
        // is brought back by subtracting 360.
        Assert.Equal(angle, Quat.EulerAngles(character.Camera!.transform.localRotation).X is var x && x > 180f ? x - 360f : x, 0.01f);
    }

    /// <summary>
    /// The seat's X and the side on which the character gets out: left of the middle (-0.4) gives
    /// the left, right of it the right, and a car without a driver's camera position the right as
    /// well.
    /// </summary>
    public static TheoryData<float?, float> Seats => new()
    {
        { -0.4f, -1f },
        { 0.4f, 1f },
        { null, 1f },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void Leaving_the_car_puts_the_character_beside_the_driver_s_seat_facing_the_car_s_way(float? seatX, float side)
    {
        var car = scene.SpawnCar();
        if (seatX is { } x)
            car.FirstPersonCameraPos!.localPosition = car.FirstPersonCameraPos.localPosition with { X = x };
        else
            car.FirstPersonCameraPos = null;
        var character = FacingTheLeftFlank(car, 1.5f);
        var exits = new List<CarController>();
        character.TryEnterCar();
        // Subscribed after getting in, when the player instance is known to exist.
        PlayerController.Instance!.OnExitAction += exits.Add;
        scene.Run(1f);

        car.ExitFromCar();

        Assert.Equal([car], exits);
        Assert.True(character.gameObject.activeSelf);
        Assert.False(PlayerController.Instance.IsInitialized);
        var offset = car.transform.InverseTransformPoint(character.transform.position);
        // The character stands touching the flank: half the car's width plus its own radius from
        // the middle. A half width of 0.9 m and a radius of 0.3 m on the left would give -1.2.
        Assert.Equal(side * (car.Bounds.extents.X + OnFootCharacter.Radius), offset.X, 0.02f);
        Assert.Equal(OnFootCharacter.StandingHeight, character.transform.position.Y - car.transform.position.Y, 0.02f);
        // A dot product above 0.999 allows less than 3° between the two directions.
        Assert.True(Vector3.Dot(character.transform.forward, car.transform.forward.ZeroHeight()) > 0.999f);
        Assert.Same(character.CameraParent, character.Camera!.transform.parent);
    }

    [Fact]
    public void A_car_lets_the_player_in_and_out_on_its_own_command()
    {
        var car = scene.SpawnCar();
        // No character takes part here: the car itself puts the player behind the wheel.
        car.EnterInCar();
        var player = PlayerController.Instance!;
        Assert.Same(car, player.Car);
        Assert.True(player.CanExitFromCar);

        CarController? left = null;
        player.OnExitAction += exited => left = exited;
        car.ExitFromCar();

        Assert.Same(car, left);
        Assert.False(player.IsInitialized);
    }

    [Fact]
    public void A_character_without_input_says_so_and_asks_nothing()
    {
        var body = new GameObject("Inputless");
        // The object gets its controllers but no input component, and the error must appear in the
        // first step.
        body.AddComponent<CharacterController>();
        body.AddComponent<SimpleCharacterController>();
        scene.Runtime.Step(Frame);

        Assert.Contains(SimpleCharacterController.InputMissingError, scene.Errors);
    }

    /// <summary>The character <paramref name="distance"/> m from the car's left flank at eye height, turned toward it.</summary>
    private SimpleCharacterController FacingTheLeftFlank(CarController car, float distance)
    {
        // The step brings the car's colliders into the physics world, so the ray below can hit
        // them.
        scene.Runtime.Step(Frame);
        var eye = OnFootCharacter.StandingHeight + 0.3f;
        // Cast at camera height, because the reach is measured from the camera and the flank may
        // lie further in or out at another height.
        Assert.True(Physics.Raycast(new Vector3(-10f, eye, 0f), Vector3.UnitX, out var flank, 20f));
        var character = OnFootCharacter.Build(new Vector3(flank.point.X - distance, OnFootCharacter.StandingHeight, 0f), Quat.LookRotation(Vector3.UnitX));
        // Lets the new character start before the test uses it.
        scene.Runtime.Step(Frame);
        return character;
    }
}
