using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>Computer-driven cars in a scene: one of the game's cars, tagged "AI" so the level's triggers know it, with its driver.</summary>
public static class AICars
{
    /// <summary>Places car <paramref name="carIndex"/> of the game at the pose with a driver of kind <typeparamref name="T"/> and returns the driver.</summary>
    public static T Place<T>(int carIndex, Vector3 position, Quaternion rotation, BaseAIConfigAsset? config)
        where T : BaseAIControl, new()
    {
        var car = Vantor.Object.Instantiate(GameCars.All[carIndex].Template, position, rotation);
        car.tag = GameTags.AI;
        var driver = car.AddComponent<T>();
        driver.AIConfigAsset = config;
        return driver;
    }
}
