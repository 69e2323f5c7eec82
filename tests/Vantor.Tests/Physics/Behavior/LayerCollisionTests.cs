/*
 * Checks which colliders are allowed to push each other. Two tests put the ground on layer 9 and a
 * box on layer 8, then switch the pair off before the fall or during rest, and judge by the height
 * the box ends at. The third gives one body two overlapping colliders and requires it to stay
 * still.
 */
using System.Numerics;
using Vantor.Tests.Helpers;
using PhysicsApi = Vantor.Physics.Physics;

namespace Vantor.Tests.Physics.Behavior;

public sealed class LayerCollisionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ignoring_the_layer_pair_lets_a_box_fall_through_the_ground(bool ignore)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground().gameObject.layer = 9;
        var box = PhysicsScene.Box(new Vector3(0f, 2f, 0f), Vector3.One);
        box.gameObject.layer = 8;
        PhysicsApi.IgnoreLayerCollision(8, 9, ignore);

        PhysicsScene.Simulate(runtime, 2f);

        // The pair is set as (8, 9) and read as (9, 8), so the order of the layers must not
        // matter.
        Assert.Equal(ignore, PhysicsApi.GetIgnoreLayerCollision(9, 8));
        // Two seconds of free fall cover about 19.6 m, far below -5. Otherwise the box rests with
        // its centre near half its height, 0.5.
        if (ignore)
            Assert.True(box.position.Y < -5f, $"box at {box.position.Y}");
        else
            Assert.InRange(box.position.Y, 0.48f, 0.51f);
    }

    [Fact]
    public void Ignoring_the_pair_while_resting_drops_the_box()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground().gameObject.layer = 9;
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        box.gameObject.layer = 8;
        PhysicsScene.Simulate(runtime, 2f);

        PhysicsApi.IgnoreLayerCollision(8, 9);
        // The box may have fallen asleep during its two seconds at rest, so it is woken to make it
        // respond to the changed pair.
        box.WakeUp();
        PhysicsScene.Simulate(runtime, 1f);

        Assert.True(box.position.Y < -2f, $"box at {box.position.Y}");
    }

    [Fact]
    public void Colliders_of_one_body_never_push_each_other()
    {
        using var runtime = TestRuntime.Create();
        var box = PhysicsScene.Box(new Vector3(0f, 5f, 0f), Vector3.One);
        box.useGravity = false;
        // The sphere of radius 0.8 reaches past the box's faces, 0.5 from the centre, so the two
        // shapes overlap from the start. Any push between them would show as a velocity.
        box.gameObject.AddComponent<Vantor.Physics.SphereCollider>().radius = 0.8f;

        PhysicsScene.Simulate(runtime, 1f);

        Assert.Equal(Vector3.Zero, box.velocity);
        Assert.Equal(Vector3.Zero, box.angularVelocity);
    }
}
