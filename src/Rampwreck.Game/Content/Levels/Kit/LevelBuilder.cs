using System.Numerics;
using Rampwreck.Vehicles;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// What the builders of one level share while it is built: its look and materials, the scenery batch every still
/// piece is merged into, and the solid shapes the physics gets for them. <see cref="Finish"/> turns the batch into
/// the level's few drawn meshes.
/// </summary>
public sealed class LevelBuilder
{
    public LevelBuilder(LevelLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        Look = look;
        Materials = new LevelMaterials(look);
        // The scene brings its own ground registry; objects built while a scene loads wake once the build is done.
        Vantor.Object.Instantiate(GroundRegistryContent.Template);
        LevelSky.Build(look);
    }

    public LevelLook Look { get; }

    public LevelMaterials Materials { get; }

    public StaticBatch Scenery { get; } = new();

    /// <summary>
    /// A drivable road along <paramref name="profile"/> up the middle of the level (x = 0, heading +Z),
    /// <paramref name="width"/> metres wide and walled down to the height <paramref name="floor"/>.
    /// </summary>
    public GameObject Course(string name, CourseProfile profile, float width, GroundType surface, float floor = 0f)
    {
        var mesh = CourseMesh.Build(profile, width, floor);
        // The walls cast the course's shadow; its top, seen from the sun, would only cast the same one again.
        Scenery.Add(mesh, Matrix4x4.Identity, Materials.Road, Color.white, castsShadows: false, subMesh: CourseMesh.SurfaceSubMesh);
        Scenery.Add(mesh, Matrix4x4.Identity, Materials.Concrete, Color.white, subMesh: CourseMesh.WallSubMesh);
        var solid = Shape(name, Vector3.Zero, Quaternion.Identity, surface);
        solid.AddComponent<MeshCollider>().sharedMesh = mesh;
        return solid;
    }

    /// <summary>A solid box of <paramref name="size"/> centred on <paramref name="centre"/>, textured by position every <paramref name="tile"/> metres.</summary>
    public GameObject Block(string name, Vector3 size, Vector3 centre, Quaternion rotation, Material material, GroundType surface, Color? tint = null, float tile = 4f, bool castsShadows = true)
    {
        Scenery.Add(Meshes.Box(size), Placement(centre, rotation), material, tint ?? Color.white, castsShadows, tile);
        var solid = Shape(name, centre, rotation, surface);
        solid.AddComponent<BoxCollider>().size = size;
        return solid;
    }

    /// <summary>A striped kerb across a course <paramref name="width"/> metres wide, standing on <paramref name="foot"/> at its start, so a car cannot back off it.</summary>
    public GameObject Barrier(Vector3 foot, float width) =>
        Block("Start barrier", new Vector3(width, 0.5f, 0.6f), foot + new Vector3(0f, 0.25f, 0.3f), Quaternion.Identity, Materials.Stripes, GroundType.Asphalt, tile: 1f);

    /// <summary>
    /// Land in the look's ground, as a solid box of <paramref name="size"/>: islands, mesas, terraces and shores. Its
    /// shadow would fall far below or on the water, where it costs more to draw than it shows.
    /// </summary>
    public GameObject Terrain(string name, Vector3 size, Vector3 centre, Quaternion? rotation = null, Color? tint = null) =>
        Block(name, size, centre, rotation ?? Quaternion.Identity, Materials.Land, Look.Land, tint, Look.LandTile, castsShadows: false);

    /// <summary>A solid of any <paramref name="mesh"/>, which is also its shape, textured by position every <paramref name="tile"/> metres.</summary>
    public GameObject Solid(string name, Mesh mesh, Vector3 position, Quaternion rotation, Material material, GroundType surface, Color? tint = null, float tile = 4f)
    {
        Scenery.Add(mesh, Placement(position, rotation), material, tint ?? Color.white, worldUvTile: tile);
        var solid = Shape(name, position, rotation, surface);
        solid.AddComponent<MeshCollider>().sharedMesh = mesh;
        return solid;
    }

    /// <summary>Scenery without a shape, in the plain material coloured <paramref name="tint"/>.</summary>
    public void Prop(Mesh mesh, Matrix4x4 world, Color tint, bool castsShadows = true) =>
        Scenery.Add(mesh, world, Materials.Plain, tint, castsShadows);

    /// <summary>Turns the scenery gathered so far into the level's drawn meshes.</summary>
    public IReadOnlyList<GameObject> Finish() => Scenery.Build("Scenery");

    public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    private static GameObject Shape(string name, Vector3 position, Quaternion rotation, GroundType surface)
    {
        var solid = new GameObject(name);
        solid.transform.SetPositionAndRotation(position, rotation);
        solid.AddComponent<ObjectGroundEntity>().GroundType = surface;
        return solid;
    }
}
