using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The car a level's spawner places: the car, tagged "Player" so the level's triggers know it and carrying the speed
/// read-out for the level's HUD, beside the player's rig for this device (input, chase camera, HUD), which binds
/// itself to the car. Destroying the spawned object removes both.
/// </summary>
public static class PlayerCarTemplate
{
    public static Template Of(CarBlueprint blueprint)
    {
        ArgumentNullException.ThrowIfNull(blueprint);
        return Of(CarTemplateBuilder.TemplateOf(blueprint));
    }

    /// <summary>The player's car built from the car's own <paramref name="car"/> template.</summary>
    public static Template Of(Template car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return new Template(car.Name, () => Build(car));
    }

    private static GameObject Build(Template template)
    {
        var root = new GameObject(template.Name + " and player");
        var car = Vantor.Object.Instantiate(template, Vector3.Zero, Quaternion.Identity, root.transform);
        car.tag = GameTags.Player;
        var readOut = new GameObject("Speed read-out");
        readOut.transform.SetParent(car.transform, false);
        readOut.AddComponent<SpeedText>();
        var binding = root.AddComponent<PlayerCarBinding>();
        binding.car = car.GetComponent<CarController>();
        if (PlayerTemplates.ForThisDevice is { } rig)
            binding.player = Vantor.Object.Instantiate(rig, Vector3.Zero, Quaternion.Identity, root.transform).GetComponent<PlayerController>();
        else
            Debug.LogError($"PlayerCarTemplate: the resources settings hold no player template; {template.Name} spawns without a driver.");
        return root;
    }
}
