using System.Numerics;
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

        floor.transform.position = new Vector3(0f, -20.5f, 0f);
        PhysicsScene.Simulate(runtime, 3f);

        Assert.InRange(box.position.Y, -20f, -19.4f);
    }
}
