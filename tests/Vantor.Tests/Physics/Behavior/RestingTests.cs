/*
 * Checks that bodies at rest stay at rest. Boxes are placed exactly touching the ground or each
 * other, the runtime is stepped for ten seconds, and the drift, bounce and tilt have to stay
 * within small limits. The first test samples the height after every step, the second judges the
 * stack by where it ends.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Behavior;

public sealed class RestingTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1500f, 1.2f)]
    public void A_box_set_on_the_ground_stays_put_for_ten_seconds(float mass, float height)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, height / 2f, 0f), new Vector3(1.8f, height, 4.2f), mass);
        // The first half second lets the contact settle, so that sinking in at the start isn't
        // counted as bounce.
        PhysicsScene.Simulate(runtime, 0.5f);
        var settled = box.position;

        var lowest = settled.Y;
        var highest = settled.Y;
        // 500 steps of 0.02 s make ten seconds. Tracking both extremes catches a jitter that ends
        // where it began, which the distance check below would miss.
        for (var i = 0; i < 500; i++)
        {
            runtime.Step(0.02f);
            lowest = MathF.Min(lowest, box.position.Y);
            highest = MathF.Max(highest, box.position.Y);
        }

        Assert.InRange(settled.Y, height / 2f - 0.01f, height / 2f + 0.001f);
        Assert.True(highest - lowest < 0.003f, $"bounced between {lowest} and {highest}");
        Assert.True(Vector3.Distance(settled, box.position) < 0.003f, $"drifted from {settled} to {box.position}");
    }

    [Fact]
    public void A_stack_of_five_boxes_stands_for_ten_seconds()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var stack = Enumerable.Range(0, 5)
            .Select(i => PhysicsScene.Box(new Vector3(0f, 0.5f + i * 1.0f, 0f), Vector3.One, 10f, $"box{i}"))
            .ToArray();

        PhysicsScene.Simulate(runtime, 10f);

        var top = stack[^1].position;
        Assert.True(MathF.Abs(top.X) < 0.05f && MathF.Abs(top.Z) < 0.05f, $"top drifted to {top}");
        // The top box starts at 0.5 + 4 · 1 = 4.5, so the whole stack may sink by at most 0.1 m.
        Assert.InRange(top.Y, 4.4f, 4.5f);
        Assert.All(stack, box => Assert.True(Vec.Angle(box.transform.up, Vector3.UnitY) < 2f));
    }
}
