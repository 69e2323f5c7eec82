/*
 * Checks that a trigger reports who enters and leaves without acting on the motion.
 * ContactRecorder components are added before the simulation starts, and their journals are
 * compared as whole lists, so a repeated or missing event fails. One test drops a ball through a
 * zone, the other lets a box fall asleep inside one.
 */
using System.Numerics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Behavior;

public sealed class TriggerTests
{
    [Fact]
    public void A_ball_falling_through_a_trigger_enters_and_exits_once_each_without_slowing()
    {
        using var runtime = TestRuntime.Create();
        var zone = PhysicsScene.StaticBox(new Vector3(0f, 5f, 0f), new Vector3(4f, 2f, 4f), "zone");
        zone.isTrigger = true;
        var zoneEvents = zone.gameObject.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Sphere(new Vector3(0f, 8f, 0f), 0.25f, 1f, "ball");
        var ballEvents = ball.gameObject.AddComponent<ContactRecorder>();
        // The twin falls from the same height 20 m to the side, clear of the zone. Comparing with
        // it shows any slowing without working out the exact speed.
        var twin = PhysicsScene.Sphere(new Vector3(20f, 8f, 0f), 0.25f, 1f, "twin");

        PhysicsScene.Simulate(runtime, 1.5f);

        Assert.Equal(["trigger-enter ball", "trigger-exit ball"], zoneEvents.Journal);
        Assert.Equal(["trigger-enter zone", "trigger-exit zone"], ballEvents.Journal);
        Assert.True(ball.position.Y < 3f);
        Assert.Equal(twin.velocity.Y, ball.velocity.Y, 4);
    }

    [Fact]
    public void A_body_resting_inside_a_trigger_stays_inside_while_it_sleeps_and_exits_when_disabled()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var zone = PhysicsScene.StaticBox(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), "zone");
        zone.isTrigger = true;
        var zoneEvents = zone.gameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, 1f, "box");

        PhysicsScene.Simulate(runtime, 5f);
        Assert.True(box.IsSleeping());
        // A sleeping body must not count as having left, so the journal still holds the one entry.
        Assert.Equal(["trigger-enter box"], zoneEvents.Journal);

        // Switching the collider off ends the overlap without any movement, and the exit is
        // expected after the next step.
        box.GetComponent<Vantor.Physics.BoxCollider>()!.enabled = false;
        runtime.Step(0.02f);
        Assert.Equal(["trigger-enter box", "trigger-exit box"], zoneEvents.Journal);
    }
}
