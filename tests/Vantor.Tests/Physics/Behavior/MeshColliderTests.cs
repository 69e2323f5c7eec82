/*
 * Checks mesh colliders as static ground, as the convex shape of a moving body and as a shape that
 * is rebuilt on demand. The ramp test lets a box slide down a triangle mesh onto the ground. The
 * other two use the mesh from Pyramid, whose base and apex heights give the expected bounds and
 * centre of mass.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Behavior;

public sealed class MeshColliderTests
{
    [Fact]
    public void A_box_slides_down_a_static_ramp_mesh()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var ramp = PhysicsScene.Ramp(width: 6f, length: 10f, height: 6f, segments: 5);
        ramp.material = new PhysicMaterial { dynamicFriction = 0.05f, staticFriction = 0.05f };
        // The ramp climbs 6 m over 10 m, so the slope is about 31°. The box is turned by the same
        // angle to start flat above the surface, and friction of 0.05 is far below the tangent of
        // 0.6, so it has to slide.
        var slope = MathF.Atan2(6f, 10f);
        var box = PhysicsScene.Box(new Vector3(0f, 5.5f, 8f), Vector3.One, 2f);
        box.transform.rotation = Quat.AngleAxis(-slope * 180f / MathF.PI, Vector3.UnitX);
        box.GetComponent<BoxCollider>()!.material = ramp.material;

        PhysicsScene.Simulate(runtime, 3f);

        // The ramp's foot is at z = 0, so a negative z means the box crossed all the mesh's
        // segments and left it. It then lies on the ground with its centre near 0.5.
        Assert.True(box.position.Z < 0f, $"the box stopped at {box.position}");
        Assert.InRange(box.position.Y, 0.3f, 0.8f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_convex_mesh_body_rests_on_its_hull_whether_or_not_the_points_make_triangles(bool withTriangles)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var go = new GameObject("rock");
        go.transform.position = new Vector3(0f, 3f, 0f);
        var collider = go.AddComponent<MeshCollider>();
        collider.convex = true;
        // Without triangles the mesh has just five points, and the hull has to be built from those
        // alone.
        collider.sharedMesh = Pyramid(withTriangles);
        var body = go.AddComponent<Rigidbody>();

        PhysicsScene.Simulate(runtime, 3f);

        Assert.InRange(collider.bounds.min.Y, -0.011f, 0.002f);
        Assert.True(Vec.Angle(go.transform.up, Vector3.UnitY) < 1f);
        // The centroid of a pyramid is a quarter of its height above the base (base at y = -0.5, apex at 1.5).
        Assert.Equal(0f, body.centerOfMass.Y, 2);
    }

    [Fact]
    public void Assigning_a_changed_mesh_again_rebuilds_the_shape()
    {
        using var runtime = TestRuntime.Create();
        var mesh = Pyramid();
        var go = new GameObject("mesh");
        var collider = go.AddComponent<MeshCollider>();
        collider.sharedMesh = mesh;
        Assert.InRange(collider.bounds.max.Y, 1.5f, 1.52f);

        var vertices = mesh.vertices;
        vertices[4] = new Vector3(0f, 3.5f, 0f);
        mesh.vertices = vertices;
        // Writing new vertices to the mesh leaves the collider's shape as it was. The rebuild
        // happens on assignment to sharedMesh, even when it is the same mesh object.
        Assert.InRange(collider.bounds.max.Y, 1.5f, 1.52f);
        collider.sharedMesh = mesh;

        Assert.InRange(collider.bounds.max.Y, 3.5f, 3.52f);
    }

    /// <summary>
    /// The base is a 2 m square at y = -0.5. The apex is vertex 4, which the rebuild test relies on
    /// when it raises the top from 1.5 to 3.5.
    /// </summary>
    private static Mesh Pyramid(bool withTriangles = true)
    {
        var mesh = new Mesh("pyramid")
        {
            vertices = [new(-1f, -0.5f, -1f), new(1f, -0.5f, -1f), new(1f, -0.5f, 1f), new(-1f, -0.5f, 1f), new(0f, 1.5f, 0f)],
        };
        if (withTriangles)
            mesh.triangles = [0, 1, 2, 0, 2, 3, 0, 4, 1, 1, 4, 2, 2, 4, 3, 3, 4, 0];
        return mesh;
    }
}
