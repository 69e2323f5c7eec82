/*
 * Casts rays, spheres and boxes and runs overlap tests through the static physics API, checking
 * which collider comes back and with what distance, point and normal. xUnit constructs the class
 * anew for each test case, so the constructor gives each one a fresh runtime and scene, and
 * Dispose ends that runtime. Many casts start at (0, 1, 0) and run along +Z, meeting the zone's
 * near face at z = 4 and then the crate's at z = 9. Tests that change a layer or disable a
 * collider query again at once, without another step.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;
using Vantor.Tests.Maths;
using PhysicsApi = Vantor.Physics.Physics;

namespace Vantor.Tests.Physics.Api;

/// <summary>
/// A table of known geometry: the ground (top at y = 0), a 2 m crate centred at (0, 1, 10) and a trigger volume
/// 2 m thick centred at (0, 1, 5) on layer 4.
/// </summary>
public sealed class QueryTests : IDisposable
{
    private readonly Runtime runtime;
    private readonly BoxCollider ground;
    private readonly BoxCollider crate;
    private readonly BoxCollider zone;

    public QueryTests()
    {
        runtime = TestRuntime.Create();
        ground = PhysicsScene.Ground();
        crate = PhysicsScene.StaticBox(new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f), "crate");
        zone = PhysicsScene.StaticBox(new Vector3(0f, 1f, 5f), new Vector3(4f, 4f, 2f), "zone");
        zone.isTrigger = true;
        zone.gameObject.layer = 4;
        runtime.Step(0.02f);
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void A_ray_reports_the_nearest_surface_with_its_normal_and_distance()
    {
        // The zone's near face at 4 m is closer than the crate's, so Ignore is what lets the ray
        // reach z = 10 - 1 = 9.
        var hit = PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var info, 100f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);

        Assert.True(hit);
        Assert.Same(crate, info.collider);
        Assert.Equal(9f, info.distance, 3);
        MathAssert.Near(new Vector3(0f, 1f, 9f), info.point, 1e-3f);
        MathAssert.Near(-Vector3.UnitZ, info.normal, 1e-3f);
        // The crate has no body, so the hit falls back to the collider's own transform.
        Assert.Null(info.rigidbody);
        Assert.Same(crate.transform, info.transform);
    }

    /// <summary>
    /// Ignore wins even with the global switch on, while UseGlobal follows the switch both ways.
    /// The distance tells which box was met: 5 - 1 = 4 for the zone, 10 - 1 = 9 for the crate.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, true, "zone", 4f)]
    [InlineData(QueryTriggerInteraction.Ignore, true, "crate", 9f)]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "zone", 4f)]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "crate", 9f)]
    public void Triggers_are_hit_as_the_query_or_the_global_switch_says(QueryTriggerInteraction interaction, bool global, string expected, float distance)
    {
        PhysicsApi.queriesHitTriggers = global;

        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ), out var info, 100f, PhysicsApi.AllLayers, interaction));

        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 3);
    }

    [Fact]
    public void The_layer_mask_hides_colliders_on_other_layers()
    {
        crate.gameObject.layer = 7;

        // Clearing bits 7 and 4 hides both crate and zone, and a level ray 1 m up never meets the
        // ground.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 100f, ~(1 << 7) & ~(1 << 4)));
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 100f, 1 << 7));
        // The range ends 0.1 m short of the crate's face at 9.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 8.9f, 1 << 7));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        // The ray begins at the crate's centre; a cast does not report the collider it starts in,
        // so the first hit is the ground 1 m below.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 1f, 10f), -Vector3.UnitY, out var info));

        Assert.Same(ground, info.collider);
        Assert.Equal(1f, info.distance, 3);
    }

    [Fact]
    public void Several_hits_come_back_nearest_first_one_per_collider()
    {
        var results = new RaycastHit[8];

        var count = PhysicsApi.RaycastNonAlloc(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ), results, 100f, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide);

        Assert.Equal(2, count);
        // Slots past the count are not filled by this query, so both checks slice the buffer
        // before reading colliders.
        Assert.Equal(["zone", "crate"], results[..count].Select(h => h.collider.name));
        Assert.Equal([4f, 9f], results[..count].Select(h => MathF.Round(h.distance, 3)));
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_hits()
    {
        // One slot for two possible hits: the zone at 4 m must win over the crate at 9 m.
        var results = new RaycastHit[1];

        var count = PhysicsApi.RaycastNonAlloc(new Vector3(0f, 1f, 0f), Vector3.UnitZ, results, 100f, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide);

        Assert.Equal(1, count);
        Assert.Same(zone, results[0].collider);
    }

    /// <summary>
    /// The distance is the centre's travel, 9 - radius, so 9 - 0.25 = 8.75, while the reported
    /// point stays on the crate's face at z = 9.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 8.5f)]
    [InlineData(0.25f, 8.75f)]
    public void A_sphere_cast_travels_until_the_sphere_touches(float radius, float expectedDistance)
    {
        Assert.True(PhysicsApi.SphereCast(new Vector3(0f, 1f, 0f), radius, Vector3.UnitZ, out var info, 100f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));

        Assert.Same(crate, info.collider);
        Assert.Equal(expectedDistance, info.distance, 2);
        Assert.Equal(9f, info.point.Z, 2);
        MathAssert.Near(-Vector3.UnitZ, info.normal, 1e-2f);
    }

    /// <summary>
    /// Unturned, the leading face is 1 m ahead of the centre: 9 - 1 = 8. Turned 45°, a vertical
    /// edge leads by √(1² + 1²) = 1.41421.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 8f)]
    [InlineData(45f, 1f, 9f - 1.41421f)]
    public void A_box_cast_travels_until_the_box_touches(float yawDegrees, float halfSize, float expectedDistance)
    {
        // A half height of 0.25 keeps the box's underside at y = 0.75, clear of the ground.
        var half = new Vector3(halfSize, 0.25f, halfSize);

        Assert.True(PhysicsApi.BoxCast(new Vector3(0f, 1f, 0f), half, Vector3.UnitZ, out var info, Quat.AngleAxis(yawDegrees, Vector3.UnitY),
            100f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));

        Assert.Same(crate, info.collider);
        Assert.Equal(expectedDistance, info.distance, 2);
        var crateBounds = info.collider.bounds;
        // A flat face can touch at many points, so the test asks just that the point lie on the
        // crate, with a small margin for rounding.
        crateBounds.Expand(0.02f);
        Assert.True(crateBounds.Contains(info.point), $"box cast point {info.point} is not on the crate");
    }

    [Fact]
    public void A_sphere_cast_down_onto_the_ground_stops_its_radius_above_it()
    {
        // At x = z = 3 the sphere falls clear of crate and zone, and travels 5 - 0.4 = 4.6.
        Assert.True(PhysicsApi.SphereCast(new Vector3(3f, 5f, 3f), 0.4f, -Vector3.UnitY, out var info, 10f));

        Assert.Same(ground, info.collider);
        Assert.Equal(4.6f, info.distance, 2);
        MathAssert.Near(Vector3.UnitY, info.normal, 1e-2f);
        MathAssert.Near(new Vector3(3f, 0f, 3f), info.point, 1e-2f);
    }

    [Fact]
    public void Overlap_sphere_finds_what_the_sphere_touches()
    {
        // The sphere reaches z = 9.1, 0.1 m into the crate, and its underside at y = 0.4 clears
        // the ground.
        var found = PhysicsApi.OverlapSphere(new Vector3(0f, 1f, 8.5f), 0.6f, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore);

        Assert.Equal([crate], found);
        Assert.Empty(PhysicsApi.OverlapSphere(new Vector3(0f, 3f, 7f), 0.5f));
    }

    [Fact]
    public void A_hit_on_a_body_reports_the_body_and_its_transform()
    {
        var ball = PhysicsScene.Sphere(new Vector3(0f, 1f, 2f), 0.5f);
        runtime.Step(0.02f);

        // Gravity has lowered the ball a little during the step, so the ray is aimed at its
        // current height; it meets the surface at 2 - 0.5 = 1.5.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, ball.position.Y, 0f), Vector3.UnitZ, out var info));

        Assert.Same(ball, info.rigidbody);
        Assert.Same(ball.transform, info.transform);
        Assert.Equal(1.5f, info.distance, 2);
    }

    [Fact]
    public void A_disabled_collider_is_not_hit()
    {
        crate.enabled = false;

        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 100f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
    }
}
