using System.Numerics;
using Rampwreck.Vehicles;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// What a level's course stands in: land in the look's ground all round, or the sea, whose water near the course
/// rolls in waves over a sandy bed the car sinks to. Either spans <see cref="Extent"/> metres, beyond the haze.
/// </summary>
public static class LevelGround
{
    /// <summary>Edge of the square of land or sea, m.</summary>
    public const float Extent = 2400f;

    private const float Thickness = 2f;
    private const int WaveCells = 20;
    private const float WaterTile = 9f;

    /// <summary>Land whose top lies at <paramref name="top"/>, centred on <paramref name="centre"/> (x, z).</summary>
    public static GameObject Land(LevelBuilder level, Vector2 centre, float top = 0f)
    {
        ArgumentNullException.ThrowIfNull(level);
        var position = new Vector3(centre.X, top, centre.Y);
        level.Scenery.Add(Meshes.Plane(Extent, Extent), LevelBuilder.Placement(position, Quaternion.Identity), level.Materials.Land, Color.white, castsShadows: false, worldUvTile: level.Look.LandTile);
        return Slab("Land", position, level.Look.Land);
    }

    /// <summary>
    /// The sea at height <paramref name="surface"/>: waves over <paramref name="waveArea"/> (x, z) round
    /// <paramref name="centre"/>, still water beyond, and a bed <paramref name="depth"/> metres down.
    /// </summary>
    public static WaterSurface Sea(LevelBuilder level, Vector2 centre, Vector2 waveArea, float surface = 0f, float depth = 4f)
    {
        ArgumentNullException.ThrowIfNull(level);
        var water = Material.Lit("Water", new Color(0.16f, 0.42f, 0.52f), ProceduralTextures.Gravel(128, seed: 31), glossiness: 0.85f);
        var origin = new Vector3(centre.X, surface, centre.Y);

        // The still sea reaches a little under the waves and lies a little lower, so no gap opens where they meet.
        var still = new MeshBuilder();
        FlatRegions.AddSquareOutside(still, FlatRegions.Rectangle(waveArea - new Vector2(8f)), Extent, Extent);
        var stillMesh = WorldTextured(still.ToMesh("Still sea"), centre);
        level.Scenery.Add(stillMesh, LevelBuilder.Placement(origin - new Vector3(0f, 0.2f, 0f), Quaternion.Identity), water, Color.white, castsShadows: false);

        var waves = MeshObjects.Create("Sea", WorldTextured(Meshes.Plane(waveArea.X, waveArea.Y, WaveCells), centre), water, origin, Quaternion.Identity);
        waves.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        var rolling = waves.AddComponent<WaterSurface>();
        (rolling.waveHeight, rolling.waveLength) = (0.15f, 14f);
        Slab("Sea bed", origin - new Vector3(0f, depth, 0f), GroundType.Sand);
        return rolling;
    }

    private static Mesh WorldTextured(Mesh mesh, Vector2 centre)
    {
        var vertices = mesh.vertices;
        var uv = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            uv[i] = (new Vector2(vertices[i].X, vertices[i].Z) + centre) / WaterTile;
        mesh.uv = uv;
        return mesh;
    }

    private static GameObject Slab(string name, Vector3 top, GroundType surface)
    {
        var slab = new GameObject(name);
        slab.transform.position = top;
        var box = slab.AddComponent<BoxCollider>();
        box.size = new Vector3(Extent, Thickness, Extent);
        box.center = new Vector3(0f, -Thickness / 2f, 0f);
        slab.AddComponent<ObjectGroundEntity>().GroundType = surface;
        return slab;
    }
}
