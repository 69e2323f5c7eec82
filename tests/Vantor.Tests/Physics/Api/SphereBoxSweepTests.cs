using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;
using Vantor.Tests.Maths;
using PhysicsApi = Vantor.Physics.Physics;

namespace Vantor.Tests.Physics.Api;

/// <summary>
/// The closed-form sphere sweep against a box meets the box where the physics engine's general sweep does: a turned
/// 3 × 1 × 2 m box centred at (0, 2, 0), swept at from its faces, edges and corners, and past it.
/// </summary>
public sealed class SphereBoxSweepTests : IDisposable
{
    private const float Radius = 0.35f;

    private static readonly Vector3 Center = new(0f, 2f, 0f);
    private static readonly Vector3 Size = new(3f, 1f, 2f);
    private static readonly Quaternion Turn = Quaternion.CreateFromYawPitchRoll(0.35f, 0.2f, 0.5f);

    private readonly Runtime runtime;

    public SphereBoxSweepTests()
    {
        runtime = TestRuntime.Create();
        var box = PhysicsScene.StaticBox(Center, Size, "box");
        box.transform.rotation = Turn;
        runtime.Step(0.02f);
    }

    public void Dispose() => runtime.Dispose();

    [Theory]
    // Straight down onto the top face, and down at a slant.
    [InlineData(0f, 6f, 0f, 0f, -1f, 0f)]
    [InlineData(-0.5f, 6f, 0.3f, 0.2f, -1f, 0.1f)]
    // Along the ground at the long sides and the ends.
    [InlineData(-6f, 2f, 0.2f, 1f, 0f, 0f)]
    [InlineData(0.3f, 2.1f, 6f, 0f, 0f, -1f)]
    // Aimed at the box's corners and edges, so the sphere meets a rounded piece.
    [InlineData(3f, 5f, 2.5f, -1.2f, -1.5f, -1f)]
    [InlineData(-3.5f, 4.5f, -2f, 1.4f, -1.2f, 0.9f)]
    [InlineData(1.6f, 6f, 0.9f, 0f, -1f, 0f)]
    // Up from below.
    [InlineData(0.4f, -3f, -0.2f, 0f, 1f, 0f)]
    public void The_sweep_meets_the_box_where_the_general_sweep_does(float x, float y, float z, float dx, float dy, float dz)
    {
        var origin = new Vector3(x, y, z);
        var unit = Vector3.Normalize(new Vector3(dx, dy, dz));

        Assert.True(PhysicsApi.SphereCast(origin, Radius, unit, out var general, 20f));
        Assert.True(SphereBoxSweep.Cast(Center, Turn, Size * 0.5f, origin, Radius, unit, 20f, out float distance, out var normal));

        Assert.Equal(general.distance, distance, 2);
        MathAssert.Near(general.normal, normal, 0.02f);
    }

    [Theory]
    // Passing beside the box, stopping short of it, and moving away.
    [InlineData(0f, 6f, 2.5f, 0f, -1f, 0f, 20f)]
    [InlineData(0f, 6f, 0f, 0f, -1f, 0f, 2f)]
    [InlineData(0f, 6f, 0f, 0f, 1f, 0f, 20f)]
    // Starting inside the box or touching it: like every cast, it does not hit what it starts in.
    [InlineData(0f, 2f, 0f, 0f, -1f, 0f, 20f)]
    [InlineData(0f, 2.7f, 0f, 0f, -1f, 0f, 20f)]
    public void A_sweep_that_passes_stops_short_or_starts_inside_hits_nothing(float x, float y, float z, float dx, float dy, float dz, float limit)
    {
        var origin = new Vector3(x, y, z);
        var unit = Vector3.Normalize(new Vector3(dx, dy, dz));

        Assert.False(PhysicsApi.SphereCast(origin, Radius, unit, out _, limit));
        Assert.False(SphereBoxSweep.Cast(Center, Turn, Size * 0.5f, origin, Radius, unit, limit, out _, out _));
    }
}
