/*
 * Checks that colliders with unusable dimensions or no triangles log a warning instead of
 * upsetting the simulation, and that a collider's bounds follow its transform's scale. The
 * degenerate cases come as build actions, run on an object that already has a body above the
 * ground, and the test then looks at the log and at where the body came to rest.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Robustness;

public sealed class DegenerateShapeTests
{
    /// <summary>
    /// Each row pairs the word its warning must contain with the action that adds the bad collider:
    /// zero, negative and NaN dimensions are covered.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> DegenerateColliders => new()
    {
        { "size", go => go.AddComponent<BoxCollider>().size = Vector3.Zero },
        { "radius", go => go.AddComponent<SphereCollider>().radius = 0f },
        { "radius", go => go.AddComponent<CapsuleCollider>().radius = -1f },
        { "size", go => go.AddComponent<BoxCollider>().size = new Vector3(1f, float.NaN, 1f) },
    };

    [Theory]
    [MemberData(nameof(DegenerateColliders))]
    public void A_degenerate_collider_warns_and_becomes_a_tiny_shape_that_the_ground_still_holds(string dimension, Action<GameObject> build)
    {
        using var runtime = TestRuntime.Create(out var log);
        PhysicsScene.Ground();
        var go = new GameObject("speck");
        go.transform.position = new Vector3(0f, 1f, 0f);
        var body = go.AddComponent<Rigidbody>();

        build(go);
        // The fall of 1 m takes about 0.45 s, which leaves some 1.5 s for the body to settle
        // before its speed is checked.
        PhysicsScene.Simulate(runtime, 2f);

        Assert.True(log.Contains(LogType.Warning, dimension));
        // A needle-thin capsule may come to rest standing on its end, one metre up; a speck sinks into the contact slop.
        Assert.InRange(body.position.Y, -0.03f, 1.01f);
        Assert.True(body.velocity.Length() < 0.5f, $"still moving at {body.velocity}");
    }

    [Fact]
    public void A_mesh_collider_without_a_mesh_warns_and_collides_with_nothing()
    {
        using var runtime = TestRuntime.Create(out var log);
        var go = new GameObject("empty");
        var collider = go.AddComponent<MeshCollider>();

        collider.sharedMesh = new Mesh("nothing");

        Assert.True(log.Contains(LogType.Warning, "no triangles"));
        // This scene has no ground, so a hit on the ray down through the origin could only come
        // from the empty mesh collider.
        Assert.False(Vantor.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY));
    }

    [Fact]
    public void A_collider_scaled_by_its_transform_grows_with_it()
    {
        using var runtime = TestRuntime.Create();
        var go = new GameObject("scaled");
        var box = go.AddComponent<BoxCollider>();
        Assert.Equal(1f, box.bounds.size.X, 3);

        go.transform.localScale = new Vector3(3f, 1f, 1f);
        runtime.Step(0.02f);

        Assert.Equal(3f, box.bounds.size.X, 3);
    }
}
