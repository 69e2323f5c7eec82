using System.Numerics;
using Rampwreck.Vehicles;
using Tessal.Core;
using Vantor;

namespace Rampwreck.Game;

/// <summary>Puts one of the game's cars on a scene's first start point, where the scene's controller takes it as the player's car.</summary>
public static class CarStart
{
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="carIndex"/> is not one of the game's cars.</exception>
    /// <exception cref="InvalidOperationException">The scene has no start point; the message says so.</exception>
    public static CarController Place(int carIndex)
    {
        CheckIndex(carIndex);
        var start = FirstStart();
        return CarLauncher.Spawn(carIndex, start.position, start.rotation)
            ?? throw new InvalidOperationException($"Car {carIndex} could not be built; the log says why.");
    }

    /// <summary>
    /// Moves the scene's first start point across the ground to <paramref name="x"/>, <paramref name="z"/> (metres), at
    /// its own height and facing, so that the car put on it (by <see cref="Place"/> or by the scene's controller) starts there.
    /// </summary>
    /// <exception cref="InvalidOperationException">The scene has no start point; the message says so.</exception>
    public static void MoveTo(float x, float z)
    {
        var start = FirstStart();
        start.position = new Vector3(x, start.position.Y, z);
    }

    /// <summary>
    /// Makes <paramref name="carIndex"/> the car the scene starts with: a level spawns the player's selected car as it
    /// starts, so there the choice is the selection; any other scene gets the car put on its first start point.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="carIndex"/> is not one of the game's cars.</exception>
    /// <exception cref="InvalidOperationException">The scene is no level and has no start point; the message says so.</exception>
    public static void Choose(int carIndex)
    {
        CheckIndex(carIndex);
        if (Vantor.Object.FindObjectOfType<CarSpawner>() is not null)
            TessalSDK.Prefs.SetInt(GameSaveKeys.SelectedCarIndex, carIndex, important: true);
        else
            Place(carIndex);
    }

    private static void CheckIndex(int carIndex)
    {
        if (carIndex < 0 || carIndex >= GameCars.All.Count)
            throw new ArgumentOutOfRangeException(nameof(carIndex), carIndex, $"There is no car {carIndex}; the game's cars are 0 to {GameCars.All.Count - 1}.");
    }

    private static Transform FirstStart() =>
        GameObject.FindWithTag(GameController.RespawnTag)?.transform
        ?? throw new InvalidOperationException($"The scene has no start point (an object tagged \"{GameController.RespawnTag}\") to put a car on.");
}
