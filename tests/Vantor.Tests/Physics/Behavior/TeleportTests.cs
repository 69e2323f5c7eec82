/*
 * Checks that positions set by code and positions computed by the simulation stay in agreement.
 * The tests write to a body's transform, to the body itself, to a static collider or to a child of
 * a moving body, then compare poses or probe the collision shapes. A change made through the
 * transform is checked after the next step, while one made through the body must show at once.
 * AssertNear compares the poses in the hierarchy test.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Behavior;

public sealed class TeleportTests
{
    [Fact]
    public void Moving_the_transform_by_code_moves_the_body_and_keeps_its_velocity()
    {
        using var runtime = TestRuntime.Create();
        var box = PhysicsScene.Box(new Vector3(0f, 10f, 0f), Vector3.One);
        box.useGravity = false;
        box.velocity = new Vector3(1f, 0f, 0f);
        runtime.Step(0.02f);

        box.transform.position = new Vector3(50f, 20f, -5f);
        runtime.Step(0.02f);

        // The step starts from the new place and still applies the velocity: 50 + 1 · 0.02 =
        // 50.02.
        Assert.Equal(50.02f, box.position.X, 3);
        Assert.Equal(20f, box.position.Y, 3);
        Assert.Equal(-5f, box.worldCenterOfMass.Z, 3);
        Assert.Equal(1f, box.velocity.X, 3);
    }

    [Fact]
    public void Setting_the_body_position_places_body_and_transform_at_once()
    {
        using var runtime = TestRuntime.Create();
        var box = PhysicsScene.Box(new Vector3(0f, 10f, 0f), Vector3.One);
        box.useGravity = false;

        // No step runs before the checks, so the setter itself has to update the transform and the
        // centre of mass.
        box.position = new Vector3(3f, 4f, 5f);

        Assert.Equal(new Vector3(3f, 4f, 5f), box.transform.position);
        Assert.Equal(new Vector3(3f, 4f, 5f), box.worldCenterOfMass);
    }

    [Fact]
    public void A_static_collider_moved_by_code_carries_its_collision_along()
    {
        using var runtime = TestRuntime.Create();
        var floor = PhysicsScene.StaticBox(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), "floor");
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        PhysicsScene.Simulate(runtime, 2f);

        // The floor's top drops from y = 0 to y = -20, so the box should come to rest at -19.5.
        // The 20 m fall takes about 2 s of the 3 s simulated. The test doesn't wake the box, so it
        // must start falling by itself even if it was asleep.
        floor.transform.position = new Vector3(0f, -20.5f, 0f);
        PhysicsScene.Simulate(runtime, 3f);

        Assert.InRange(box.position.Y, -20f, -19.4f);
    }
    [Fact]
    public void What_hangs_below_a_moving_body_follows_it_and_a_child_collider_moved_by_code_is_followed()
    {
        using var runtime = TestRuntime.Create();
        var body = PhysicsScene.Box(Vector3.Zero, Vector3.One);
        body.useGravity = false;
        body.velocity = new Vector3(10f, 0f, 0f);
        var arm = new GameObject("arm").transform;
        arm.SetParent(body.transform, false);
        arm.localPosition = new Vector3(0f, 3f, 0f);
        var tip = new GameObject("tip").transform;
        tip.SetParent(arm, false);
        tip.localPosition = new Vector3(0f, 0f, 2f);
        // The tip has a collider but no body of its own, and it hangs two levels below the moving
        // body. The arm in between has no collider, yet its offset still counts.
        tip.gameObject.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);

        for (var i = 0; i < 5; i++)
        {
            runtime.Step(0.02f);
            // Read between steps, so each step finds the poses below the body fresh.
            AssertNear(body.position + new Vector3(0f, 3f, 2f), tip.position);
        }
        tip.localPosition = new Vector3(0f, 0f, -2f);
        runtime.Step(0.02f);

        // The ray runs along Z at the body's current x and at y = 3, well above the body's own
        // box. The tip's centre is at z = -2 and its half size is 0.25, so the near face is hit at
        // -2.25. A collider left at its old place would give 1.75.
        Assert.True(Vantor.Physics.Physics.Raycast(new Vector3(body.position.X, 3f, -10f), Vector3.UnitZ, out var hit, 20f));
        Assert.Equal(-2.25f, hit.point.Z, 2);
        AssertNear(body.position + new Vector3(0f, 3f, -2f), tip.position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
