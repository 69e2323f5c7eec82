using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Starts the player on foot beside a car: the character stands on the car's left (the drivers' side) facing it,
/// and once the scene has bound its player to the car (in the scene's first frame), the player leaves the car to
/// the character, who takes it back by walking up to a car and entering.
/// </summary>
public sealed class OnFootStart : Script
{
    /// <summary>Metres from the car's centre line to the character.</summary>
    public const float DistanceFromCar = 5f;

    public SimpleCharacterController? Character;

    /// <summary>The character <see cref="DistanceFromCar"/> to the left of <paramref name="car"/>, turned toward it.</summary>
    public static SimpleCharacterController Place(CarController car)
    {
        ArgumentNullException.ThrowIfNull(car);
        var at = car.transform.position - car.transform.right * DistanceFromCar + Vector3.UnitY * OnFootCharacter.StandingHeight;
        var character = OnFootCharacter.Build(at, Quat.LookRotation(car.transform.right with { Y = 0f }, Vector3.UnitY));
        character.gameObject.AddComponent<OnFootStart>().Character = character;
        return character;
    }

    protected override void Update()
    {
        // Every start of the first frame has run by now: the scene's controller has bound its player, if it has one.
        if (PlayerController.Instance is { IsInitialized: true } player && Character is not null)
        {
            player.Uninitialize();
            Character.PlayerControllerForCar = player;
        }
        Destroy(this);
    }
}
