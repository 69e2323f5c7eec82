using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The car a level's spawner places: the car, tagged "Player" so the level's triggers know it, beside the player's
/// rig for this device (input, chase camera, HUD), which binds itself to the car. Destroying the spawned object
/// removes both.
/// </summary>
public static class PlayerCarTemplate
{
    public static Template Of(CarBlueprint blueprint)
    {
        ArgumentNullException.ThrowIfNull(blueprint);
        return new Template(blueprint.Name, () => Build(blueprint));
    }

    private static GameObject Build(CarBlueprint blueprint)
    {
        var root = new GameObject(blueprint.Name + " and player");
        var car = CarTemplateBuilder.Build(blueprint);
        car.tag = GameTags.Player;
        car.transform.SetParent(root.transform, false);
        var binding = root.AddComponent<PlayerCarBinding>();
        binding.car = car.GetComponent<CarController>();
        if (PlayerTemplates.ForThisDevice is { } rig)
            binding.player = Vantor.Object.Instantiate(rig, Vector3.Zero, Quaternion.Identity, root.transform).GetComponent<PlayerController>();
        else
            Debug.LogError($"PlayerCarTemplate: the resources settings hold no player template; {blueprint.Name} spawns without a driver.");
        return root;
    }
}
