using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The breakable glass of a car: the windows that sit in the body, each a glass part with the car's broken-glass look
/// and a burst of shards, and the same strength, shards and sound for the lamps' lenses. Windows in panels are made
/// here too, for the panel to carry.
/// </summary>
public static class CarGlassBuilder
{
    private const int ShardCount = 36;
    private const float ShardBurstSeconds = 0.15f;

    /// <summary>The body's windows (in the shell's frame); and every lamp already on the car breaks like glass.</summary>
    public static void Build(GameObject root, CarBlueprint blueprint, CarShellPieces shell, CarDamagePaint damage)
    {
        var shellCenter = CarLookBuilder.ShellCenter(blueprint);
        foreach (var window in shell.Windows)
        {
            var sound = window.Name == "Windscreen" ? VehicleSFX.GlassShardsType.Hard : VehicleSFX.GlassShardsType.Medium;
            Window(root.transform, window.Name, window.Glass, shellCenter, damage, blueprint.Damage.WindowHealth, sound);
        }
        foreach (var lamp in root.GetComponentsInChildren<LightObject>(includeInactive: true))
            Breakable(lamp, blueprint.Damage.LampHealth, VehicleSFX.GlassShardsType.Easy, damage.Shards);
    }

    /// <summary>A pane of window glass whose vertices are in its node's frame, placed at <paramref name="localPosition"/>.</summary>
    public static GlassDO Window(Transform parent, string name, Mesh glass, Vector3 localPosition, CarDamagePaint damage, float health, VehicleSFX.GlassShardsType sound)
    {
        var pane = CarLookBuilder.Part(parent, name, localPosition, glass, damage.Window).AddComponent<GlassDO>();
        pane.GlassMaterialIndex = 0;
        pane.BrokenGlassMaterial = damage.BrokenGlass;
        Breakable(pane, health, sound, damage.Shards);
        return pane;
    }

    private static void Breakable(GlassDO glass, float health, VehicleSFX.GlassShardsType sound, Material shards)
    {
        glass.Health = health;
        glass.SoundShardsType = sound;
        var bounds = glass.GetComponent<MeshFilter>()?.sharedMesh?.bounds ?? default;
        glass.ShardsParticles = Shards(glass.transform, bounds, shards);
    }

    /// <summary>A short burst of small glints flying out of the glass and falling.</summary>
    private static ParticleSystem Shards(Transform glass, Bounds bounds, Material material)
    {
        var node = new GameObject("Shards");
        node.transform.SetParent(glass, false);
        var shards = node.AddComponent<ParticleSystem>();
        shards.main.duration = ShardBurstSeconds;
        shards.main.loop = false;
        shards.main.playOnAwake = false;
        shards.main.startLifetime = new MinMaxFloat(0.6f, 1.2f);
        shards.main.startSpeed = new MinMaxFloat(1f, 3.5f);
        shards.main.startSize = new MinMaxFloat(0.02f, 0.05f);
        shards.main.startColor = material.color;
        shards.main.gravityModifier = 1f;
        shards.main.simulationSpace = ParticleSystemSimulationSpace.World;
        shards.main.maxParticles = ShardCount;
        shards.emission.rateOverTime = ShardCount / ShardBurstSeconds;
        shards.shape.shapeType = ParticleSystemShapeType.Sphere;
        shards.shape.position = bounds.center;
        shards.shape.radius = MathF.Max(0.05f, MathF.Min(bounds.extents.X, MathF.Min(bounds.extents.Y, bounds.extents.Z)) + 0.05f);
        shards.renderer.sharedMaterial = material;
        return shards;
    }
}
