using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Behavior;

/// <summary>A 0.5 m box at 100 m/s covers 2 m per step: four times its size, ten times the slab's thickness.</summary>
public sealed class ContinuousCollisionTests
{
    [Theory]
    [InlineData(CollisionDetectionMode.Continuous, false)]
    [InlineData(CollisionDetectionMode.ContinuousDynamic, false)]
    [InlineData(CollisionDetectionMode.Discrete, true)]
    public void A_fast_box_stops_on_a_thin_slab_unless_detection_is_discrete(CollisionDetectionMode mode, bool tunnels)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.StaticBox(Vector3.Zero, new Vector3(20f, 0.2f, 20f), "slab");
        var box = PhysicsScene.Box(new Vector3(0f, 7.3f, 0f), new Vector3(0.5f, 0.5f, 0.5f), 5f);
        box.collisionDetectionMode = mode;
        box.velocity = new Vector3(0f, -100f, 0f);

        PhysicsScene.Simulate(runtime, 1f);

        Assert.Equal(tunnels, box.position.Y < 0f);
        if (!tunnels)
            Assert.InRange(box.position.Y, 0.3f, 0.4f);
    }

    /// <summary>A third of the 0.5 m box's side per 0.02 s step is about 8.3 m/s at its fastest point.</summary>
    [Theory]
    [InlineData(CollisionDetectionMode.Continuous, 2f, 0f, false)]
    [InlineData(CollisionDetectionMode.Continuous, 20f, 0f, true)]
    [InlineData(CollisionDetectionMode.ContinuousDynamic, 100f, 0f, true)]
    [InlineData(CollisionDetectionMode.Continuous, 0f, 40f, true)]
    [InlineData(CollisionDetectionMode.Continuous, 0f, 5f, false)]
    [InlineData(CollisionDetectionMode.Discrete, 100f, 0f, false)]
    public void Only_a_body_that_could_pass_through_something_within_a_step_is_swept(
        CollisionDetectionMode mode, float speed, float spin, bool swept)
    {
        using var runtime = TestRuntime.Create();
        var box = PhysicsScene.Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), 5f);
        box.useGravity = false;
        box.collisionDetectionMode = mode;
        box.velocity = new Vector3(0f, 0f, speed);
        box.angularVelocity = new Vector3(0f, spin, 0f);

        runtime.Step(0.02f);

        Assert.Equal(swept, box.sweptLastStep);
    }

    /// <summary>
    /// At 5 m/s the box covers 0.1 m per step: too little to pass through anything, enough to close a small gap. A
    /// trigger the box carries ahead of it meets nothing, so it brings the wall no nearer.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f, true)]
    [InlineData(3f, 0f, false)]
    [InlineData(3f, 2.95f, false)]
    public void A_slow_body_is_swept_where_it_is_about_to_meet_something(float gap, float triggerAhead, bool swept)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.StaticBox(new Vector3(0f, 0f, 0.25f + gap + 0.5f), new Vector3(4f, 4f, 1f), "wall");
        var box = PhysicsScene.Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), 5f);
        if (triggerAhead > 0f)
        {
            var sensor = new GameObject("sensor");
            sensor.transform.SetParent(box.transform, false);
            var trigger = sensor.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Vector3(0.5f, 0.5f, 0.5f + triggerAhead);
            trigger.center = new Vector3(0f, 0f, triggerAhead / 2f);
        }
        box.useGravity = false;
        box.collisionDetectionMode = CollisionDetectionMode.Continuous;
        box.velocity = new Vector3(0f, 0f, 5f);

        runtime.Step(0.02f);

        Assert.Equal(swept, box.sweptLastStep);
    }

    /// <summary>A panel welded just ahead of the box travels with it; with collision off between them it is nothing the box can meet.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_body_is_swept_for_a_joined_body_beside_it_only_where_the_two_collide(bool enableCollision, bool swept)
    {
        using var runtime = TestRuntime.Create();
        var box = PhysicsScene.Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), 5f);
        var panel = PhysicsScene.Box(new Vector3(0f, 0f, 0.25f + 0.05f + 0.05f), new Vector3(0.5f, 0.5f, 0.1f), 1f, "panel");
        var weld = panel.gameObject.AddComponent<FixedJoint>();
        weld.connectedBody = box;
        weld.enableCollision = enableCollision;
        foreach (var body in new[] { box, panel })
        {
            body.useGravity = false;
            body.velocity = new Vector3(0f, 0f, 5f);
        }
        box.collisionDetectionMode = CollisionDetectionMode.Continuous;

        PhysicsScene.Simulate(runtime, 0.1f);

        Assert.Equal(swept, box.sweptLastStep);
    }

    /// <summary>Lifting off at 4 m/s, the box is 8 cm clear after a step: its contact with the ground is letting go, not holding.</summary>
    [Fact]
    public void A_body_lifting_off_what_it_rested_on_is_no_longer_swept_once_it_is_clear()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), 5f);
        box.collisionDetectionMode = CollisionDetectionMode.Continuous;
        PhysicsScene.Simulate(runtime, 0.5f);
        Assert.True(box.sweptLastStep);

        box.useGravity = false;
        box.velocity = new Vector3(0f, 4f, 0f);
        runtime.Step(0.02f);
        runtime.Step(0.02f);

        Assert.False(box.sweptLastStep);
    }

    [Fact]
    public void A_fast_box_fired_into_a_ramp_mesh_stays_on_top_of_it()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ramp(width: 10f, length: 20f, height: 5f);
        var box = PhysicsScene.Box(new Vector3(0f, 10f, 5f), new Vector3(0.5f, 0.5f, 0.5f), 5f);
        box.collisionDetectionMode = CollisionDetectionMode.Continuous;
        box.velocity = new Vector3(0f, -100f, 10f);

        for (var i = 0; i < 50; i++)
        {
            runtime.Step(0.02f);
            var z = box.position.Z;
            if (z is > 0f and < 20f)
                Assert.True(box.position.Y > z * 0.25f, $"the box went under the ramp at {box.position}");
        }
    }

    [Fact]
    public void A_fast_body_stopped_short_of_a_wall_by_continuous_detection_reports_the_collision_at_its_full_speed()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.StaticBox(new Vector3(0f, 0f, 10.5f), new Vector3(10f, 10f, 1f), "wall");
        var box = PhysicsScene.Box(new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f), 1000f);
        box.useGravity = false;
        box.collisionDetectionMode = CollisionDetectionMode.Continuous;
        box.velocity = new Vector3(0f, 0f, 20f);
        var recorder = box.gameObject.AddComponent<ContactRecorder>();

        PhysicsScene.Simulate(runtime, 1f);

        var first = Assert.Single(recorder.Collisions, collision => collision.Phase == "enter");
        Assert.Equal(-20f, first.RelativeVelocity.Z, 0.5f);
        Assert.True(first.Count > 0);
        // The wall took the box's momentum, 20 000 N·s, over the first steps of the contact.
        Assert.True(first.Impulse.Z < -5000f, $"the first step's impulse was {first.Impulse}");
    }
}
