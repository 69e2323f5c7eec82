using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Bench;

/// <summary>Takes a scene's own player away, so that only a benchmark's cars drive.</summary>
internal static class ScenePlayer
{
    /// <param name="levelCar">The car a level spawned for its player, if any.</param>
    public static void Remove(CarController? levelCar = null)
    {
        foreach (var controller in Vantor.Object.FindObjectsOfType<GameController>())
        {
            // The car the scene's controller gave its player (one it spawned at the start where the scene had none).
            if (controller.PlayerCar1.Alive())
                Vantor.Object.DestroyImmediate(controller.PlayerCar1.gameObject);
            Vantor.Object.DestroyImmediate(controller.gameObject);
        }
        if (levelCar.Alive())
            Vantor.Object.DestroyImmediate(levelCar.gameObject);
    }
}
