/*
 * Checks bodies that are moved by code instead of by forces, and how dynamic bodies react to them.
 * One test drives a body with MovePosition, the others write to its transform, and all of them
 * advance the runtime in steps of 0.02 s. The move has to be set before the step that carries it
 * out, because the body's speed comes from the distance covered in that step. ContactRecorder
 * components write down the collisions that the last test reads.
 */
using System.Numerics;
using Vantor.Tests.Helpers;
using Vantor.Tests.Maths;

namespace Vantor.Tests.Physics.Behavior;

public sealed class KinematicTests
{
    [Fact]
    public void A_kinematic_body_moved_step_by_step_arrives_exactly_and_pushes_a_dynamic_box()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var pusher = PhysicsScene.Box(new Vector3(-2f, 0.5f, 0f), new Vector3(1f, 1f, 2f), 1f, "pusher");
        pusher.isKinematic = true;
        var crate = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, 20f, "crate");
        PhysicsScene.Simulate(runtime, 0.5f);

        // The target is summed up here and not read back from the body, so an error in one step
        // can't hide in the next. 100 moves of 0.04 m take the pusher from x = -2 to x = 2.
        var target = pusher.position;
        for (var i = 0; i < 100; i++)
        {
            target += new Vector3(0.04f, 0f, 0f);
            pusher.MovePosition(target);
            runtime.Step(0.02f);
            MathAssert.Near(target, pusher.position, 1e-4f);
        }

        // With the pusher at x = 2 and both boxes 1 m wide, a crate in contact sits at about x =
        // 3. Centres 1 m apart mean touching faces, so 0.95 allows 5 cm of overlap.
        Assert.True(crate.position.X > 2.4f, $"the crate only reached x = {crate.position.X}");
        Assert.True(crate.position.X - pusher.position.X >= 0.95f, "the pusher went into the crate");
    }

    [Fact]
    public void A_kinematic_body_carried_by_its_transform_moves_at_the_speed_of_the_move_and_falls_once_dynamic()
    {
        using var runtime = TestRuntime.Create();
        var box = PhysicsScene.Box(new Vector3(0f, 5f, 0f), Vector3.One);
        box.isKinematic = true;
        PhysicsScene.Simulate(runtime, 1f);
        Assert.Equal(5f, box.position.Y, 4);

        box.transform.position = new Vector3(1f, 6f, 0f);
        runtime.Step(0.02f);
        MathAssert.Near(new Vector3(1f, 6f, 0f), box.position, 1e-4f);
        // A move of 1 m along X and Y within one 0.02 s step is 50 m/s on each axis. The next step
        // has no move, so the velocity must fall back to exactly zero.
        MathAssert.Near(new Vector3(50f, 50f, 0f), box.velocity, 1e-2f);
        runtime.Step(0.02f);
        Assert.Equal(Vector3.Zero, box.velocity);

        box.isKinematic = false;
        PhysicsScene.Simulate(runtime, 0.5f);
        // Half a second of free fall is 0.5 · 9.81 · 0.25 = 1.23 m, so the box should be near y =
        // 4.77. It would start far too fast if the 50 m/s were still there.
        Assert.InRange(box.position.Y, 6f - 0.5f * 9.81f * 0.25f - 0.15f, 6f - 0.5f * 9.81f * 0.25f + 0.15f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_body_that_strikes_a_kinematic_body_carried_by_its_transform_reports_the_collision(float sideSpeed)
    {
        using var runtime = TestRuntime.Create();
        var target = PhysicsScene.Box(new Vector3(0f, 3f, 5f), new Vector3(4f, 2f, 2f), 50f, "target");
        target.isKinematic = true;
        target.useGravity = false;
        var targetEvents = target.gameObject.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Sphere(new Vector3(0f, 3f, 0f), 0.2f, 1f, "ball");
        ball.useGravity = false;
        ball.velocity = new Vector3(0f, 0f, 15f);
        var ballEvents = ball.gameObject.AddComponent<ContactRecorder>();

        for (var i = 0; i < 40; i++)
        {
            // The transform is written before each step even when sideSpeed is 0, so that case
            // covers an assignment that changes nothing. At 1 m/s the target shifts 0.8 m in all,
            // and its half width of 2 m keeps it in the ball's path.
            target.transform.position += new Vector3(sideSpeed * 0.02f, 0f, 0f);
            runtime.Step(0.02f);
        }

        // FirstOrDefault turns an empty journal into a failed comparison instead of an exception.
        Assert.Equal("enter target", ballEvents.Journal.FirstOrDefault());
        Assert.Equal("enter ball", targetEvents.Journal.FirstOrDefault());
        // The target's near face is at z = 4. Unhindered, the ball would cover 15 · 0.8 = 12 m.
        Assert.True(ball.position.Z < 4f, $"the ball went through to z = {ball.position.Z}");
    }
}
