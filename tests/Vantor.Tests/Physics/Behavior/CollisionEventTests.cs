/*
 * Checks the enter, stay and exit messages that colliding objects receive, along with their
 * impulses, normals and contact counts. A ContactRecorder on an object collects what it is told,
 * and the tests compare its Journal, Phases and Collisions after stepping. Recorders are attached
 * before the steps whose events they must catch.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Behavior;

public sealed class CollisionEventTests
{
    [Fact]
    public void A_dropped_box_enters_stays_and_exits_with_an_impulse_that_stops_its_fall()
    {
        using var runtime = TestRuntime.Create();
        var ground = PhysicsScene.Ground();
        var groundEvents = ground.gameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(new Vector3(0f, 2.5f, 0f), Vector3.One, 4f, "box");
        var boxEvents = box.gameObject.AddComponent<ContactRecorder>();

        var speedBeforeImpact = 0f;
        for (var i = 0; i < 100 && boxEvents.Collisions.Count == 0; i++)
        {
            // Read before the step, because the step that makes contact also changes the velocity;
            // the loop ends once the first collision is recorded.
            speedBeforeImpact = -box.velocity.Y;
            runtime.Step(0.02f);
        }
        PhysicsScene.Simulate(runtime, 1f);
        // Lifting the box away breaks the contact, which yields the exit on a following step.
        box.transform.position = new Vector3(0f, 5f, 0f);
        PhysicsScene.Simulate(runtime, 0.1f);

        Assert.Equal(["enter ground", "stay ground", "exit ground"], boxEvents.Phases());
        Assert.Equal(["enter box", "stay box", "exit box"], groundEvents.Phases());
        var enter = boxEvents.Collisions[0];
        // Stopping the fall takes mass × speed: about 4 × 6.3 ≈ 25 N·s after a 2 m drop. The
        // margins leave room for the solver and for gravity within the step.
        Assert.InRange(enter.Impulse.Y, 4f * speedBeforeImpact * 0.85f, 4f * speedBeforeImpact * 1.25f);
        Assert.Equal(-enter.Impulse.Y, groundEvents.Collisions[0].Impulse.Y, 3);
        Assert.InRange(enter.RelativeVelocity.Y, speedBeforeImpact * 0.95f, speedBeforeImpact * 1.3f);
        Assert.True(enter.Normal.Y > 0.99f, "the normal points from the ground toward the box");
        Assert.True(groundEvents.Collisions[0].Normal.Y < -0.99f);
        Assert.InRange(enter.Count, 1, 8);
        var exit = boxEvents.Collisions[^1];
        Assert.Equal(("exit", 0), (exit.Phase, exit.Count));
        // The exit comes last, so the entry before it is the final stay. Its impulse only offsets
        // one step of gravity: 4 × 9.81 × 0.02 ≈ 0.78 N·s.
        var resting = boxEvents.Collisions[^2];
        Assert.InRange(resting.Impulse.Y, 4f * 9.81f * 0.02f * 0.8f, 4f * 9.81f * 0.02f * 1.2f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    [InlineData(15f)]
    public void A_box_sliding_along_the_ground_stays_in_contact_every_step_however_fast(float speed)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, 100f, "box");
        var events = box.gameObject.AddComponent<ContactRecorder>();
        PhysicsScene.Simulate(runtime, 0.1f);

        box.velocity = new Vector3(0f, 0f, speed);
        // Marks where settling ended, so that the enter and early stays are skipped; 0.2 s at 0.02
        // s per step then gives 10 stays. The same index serves Collisions, which relies on both
        // lists growing together.
        var steps = events.Journal.Count;
        PhysicsScene.Simulate(runtime, 0.2f);

        Assert.Equal(Enumerable.Repeat("stay ground", 10), events.Journal.Skip(steps));
        Assert.All(events.Collisions.Skip(steps), stay => Assert.True(stay.Impulse.Y > 0f, "the ground carries the box"));
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_body()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var root = new GameObject("car");
        root.transform.position = new Vector3(0f, 1f, 0f);
        var rootEvents = root.AddComponent<ContactRecorder>();
        // The body sits on the root and the collider on the child, yet both recorders must hear of
        // the contact.
        root.AddComponent<Rigidbody>();
        var bumper = new GameObject("bumper");
        bumper.transform.SetParent(root.transform, false);
        bumper.AddComponent<BoxCollider>();
        var bumperEvents = bumper.AddComponent<ContactRecorder>();

        PhysicsScene.Simulate(runtime, 1f);

        Assert.Equal("enter ground", rootEvents.Journal[0]);
        Assert.Equal("enter ground", bumperEvents.Journal[0]);
    }

    [Fact]
    public void Disabling_a_touching_collider_ends_its_collision()
    {
        using var runtime = TestRuntime.Create();
        var ground = PhysicsScene.Ground();
        var groundEvents = ground.gameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, 1f, "box");
        PhysicsScene.Simulate(runtime, 0.5f);

        box.GetComponent<BoxCollider>()!.enabled = false;
        // The exit is delivered by a step, not by the disabling itself.
        runtime.Step(0.02f);

        Assert.Equal(["enter box", "stay box", "exit box"], groundEvents.Phases());
    }
}
