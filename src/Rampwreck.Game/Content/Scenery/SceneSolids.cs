using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>Visible, solid pieces of a scene: static ground shapes with a surface type, and loose props with a body.</summary>
public static class SceneSolids
{
    /// <summary>A static shape whose own triangles collide, driven on as <paramref name="surface"/>.</summary>
    public static GameObject StaticMesh(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation, GroundType surface)
    {
        var solid = MeshObjects.Create(name, mesh, material, position, rotation);
        solid.AddComponent<MeshCollider>().sharedMesh = mesh;
        solid.AddComponent<ObjectGroundEntity>().GroundType = surface;
        return solid;
    }

    /// <summary>
    /// A flat patch of <paramref name="surface"/> whose top lies at <paramref name="top"/>, drawn with <paramref name="material"/>.
    /// <paramref name="shownSurface"/>, when given, is the part of it that is drawn (the patch less the pieces other
    /// surfaces cover), so no pixel is shaded twice; the whole patch collides either way.
    /// </summary>
    public static GameObject Patch(string name, Vector2 size, Vector3 centre, float top, Material material, GroundType surface, bool castsShadow = false, Mesh? shownSurface = null)
    {
        const float thickness = 1f;
        var patch = MeshObjects.Create(name, shownSurface ?? Meshes.Plane(size.X, size.Y), material, new Vector3(centre.X, top, centre.Z), Quaternion.Identity);
        patch.GetComponent<MeshRenderer>()!.shadowCastingMode = castsShadow ? ShadowCastingMode.On : ShadowCastingMode.Off;
        var collider = patch.AddComponent<BoxCollider>();
        collider.size = new Vector3(size.X, thickness, size.Y);
        collider.center = new Vector3(0f, -thickness / 2f, 0f);
        patch.AddComponent<ObjectGroundEntity>().GroundType = surface;
        return patch;
    }

    /// <summary>A loose box of <paramref name="mass"/> kg standing on its base at <paramref name="position"/>.</summary>
    public static GameObject LooseBox(string name, Mesh mesh, Vector3 size, Material material, Vector3 position, Quaternion rotation, float mass)
    {
        var box = MeshObjects.Create(name, mesh, material, position + Vector3.UnitY * (size.Y / 2f), rotation);
        box.AddComponent<BoxCollider>().size = size;
        box.AddComponent<Rigidbody>().mass = mass;
        return box;
    }
}
