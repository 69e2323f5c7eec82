using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The breakable glass of a car: the windows that sit in the body and the covers of its lamps, each a glass part
/// with the car's broken-glass look and a burst of shards. Door windows are made here too, for the door to carry.
/// </summary>
public static class CarGlassBuilder
{
    private const int ShardCount = 36;
    private const float ShardBurstSeconds = 0.15f;

    private static readonly Vector3 HeadlampSize = new(0.34f, 0.1f, 0.05f);
    private static readonly Vector3 TailLampSize = new(0.26f, 0.14f, 0.05f);

    /// <summary>The body's windows (in the shell's frame) and the four lamp covers.</summary>
    public static void Build(GameObject root, CarBlueprint blueprint, CarShellPieces shell, CarPaint paint, CarDamagePaint damage)
    {
        var shellCenter = CarLookBuilder.ShellCenter(blueprint);
        foreach (var window in shell.Windows)
        {
            var sound = window.Name == "Windscreen" ? GlassShardsType.Hard : GlassShardsType.Medium;
            Window(root.transform, window.Name, window.Glass, shellCenter, damage, blueprint.Damage.WindowHealth, sound);
        }

        var size = blueprint.BodySize;
        float halfWidth = size.X / 2f;
        float halfLength = size.Z / 2f;
        float lampY = CarLookBuilder.BumperHeight(blueprint) + 0.27f;
        foreach (var (side, sideName) in new[] { (-1f, "left"), (1f, "right") })
        {
            Lamp(root.transform, $"Headlamp {sideName}", HeadlampSize, new Vector3(side * (halfWidth - 0.24f), lampY, halfLength - 0.015f), paint.Headlamp, damage, blueprint);
            Lamp(root.transform, $"Tail lamp {sideName}", TailLampSize, new Vector3(side * (halfWidth - 0.2f), lampY + 0.08f, -halfLength + 0.015f), paint.TailLamp, damage, blueprint);
        }
    }

    /// <summary>A pane of window glass whose vertices are in its node's frame, placed at <paramref name="localPosition"/>.</summary>
    public static GlassDO Window(Transform parent, string name, Mesh glass, Vector3 localPosition, CarDamagePaint damage, float health, GlassShardsType sound) =>
        Glass(parent, name, glass, localPosition, damage.Window, damage.BrokenGlass, damage, health, sound);

    private static void Lamp(Transform parent, string name, Vector3 size, Vector3 localPosition, Material lamp, CarDamagePaint damage, CarBlueprint blueprint) =>
        Glass(parent, name, Meshes.Box(size), localPosition, lamp, damage.BrokenLamp(lamp), damage, blueprint.Damage.LampHealth, GlassShardsType.Easy);

    private static GlassDO Glass(Transform parent, string name, Mesh mesh, Vector3 localPosition, Material intact, Material broken, CarDamagePaint damage, float health, GlassShardsType sound)
    {
        var node = CarLookBuilder.Part(parent, name, localPosition, mesh, intact);
        var glass = node.AddComponent<GlassDO>();
        glass.Health = health;
        glass.GlassMaterialIndex = 0;
        glass.BrokenGlassMaterial = broken;
        glass.SoundShardsType = sound;
        glass.ShardsParticles = Shards(node.transform, mesh.bounds, damage.Shards);
        return glass;
    }

    /// <summary>A short burst of small glints flying out of the pane and falling.</summary>
    private static ParticleSystem Shards(Transform pane, Bounds bounds, Material material)
    {
        var node = new GameObject("Shards");
        node.transform.SetParent(pane, false);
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
