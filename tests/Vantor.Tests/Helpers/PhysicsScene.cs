using System.Numerics;
using Vantor.Physics;

namespace Vantor.Tests.Helpers;

/// <summary>Builds the standard physics test scenes: the big static ground, boxes, spheres and ramps.</summary>
public static class PhysicsScene
{
    /// <summary>A 4000 × 1 × 4000 m static box whose top face is y = 0.</summary>
    public static BoxCollider Ground()
    {
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        var collider = ground.AddComponent<BoxCollider>();
        collider.size = new Vector3(4000f, 1f, 4000f);
        return collider;
    }

    public static BoxCollider StaticBox(Vector3 center, Vector3 size, string name = "wall")
    {
        var go = new GameObject(name);
        go.transform.position = center;
        var collider = go.AddComponent<BoxCollider>();
        collider.size = size;
        return collider;
    }

    public static Rigidbody Box(Vector3 position, Vector3 size, float mass = 1f, string name = "box")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    public static Rigidbody Sphere(Vector3 position, float radius, float mass = 1f, string name = "ball")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    /// <summary>
    /// A static triangle-mesh ramp: a slope rising along +Z from (x, 0, 0) to (x, height, length), width metres
    /// wide, made of a grid of triangles so bodies cross inner edges.
    /// </summary>
    public static MeshCollider Ramp(float width, float length, float height, int segments = 4)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var i = 0; i <= segments; i++)
        {
            var z = length * i / segments;
            var y = height * i / segments;
            vertices.Add(new Vector3(-width / 2f, y, z));
            vertices.Add(new Vector3(width / 2f, y, z));
        }
        for (var i = 0; i < segments; i++)
        {
            var a = 2 * i;
            // Clockwise seen from above (the left-handed engine frame's front face).
            triangles.AddRange([a, a + 2, a + 1, a + 1, a + 2, a + 3]);
        }
        var mesh = new Mesh("ramp") { vertices = vertices.ToArray() };
        mesh.triangles = triangles.ToArray();
        var go = new GameObject("ramp");
        var collider = go.AddComponent<MeshCollider>();
        collider.sharedMesh = mesh;
        return collider;
    }

    /// <summary>Runs fixed steps of 0.02 s for <paramref name="seconds"/> of game time.</summary>
    public static void Simulate(Runtime runtime, float seconds) => runtime.Run((int)MathF.Round(seconds / 0.02f), 0.02f);
}
