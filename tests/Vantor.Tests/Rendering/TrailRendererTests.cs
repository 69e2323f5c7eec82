/*
 * Checks how a trail gathers points as its object moves, drops them with age, and turns into a
 * strip of vertices in the frame. Tests move the object and step the rig once per position, so
 * point counts follow from the 1/60 s frame time, the trail time and the minimum distance. Points
 * run from oldest at index 0 to newest at the end, both in the trail and in its drawn strip.
 * AddTrail relies on a rig having been created beforehand.
 */
using System.Numerics;
using Vantor.Tests.Maths;

namespace Vantor.Tests.Rendering;

public sealed class TrailRendererTests
{
    private static TrailRenderer AddTrail(float time, float minVertexDistance = 0.1f)
    {
        var trail = new GameObject("Skid Mark").AddComponent<TrailRenderer>();
        trail.time = time;
        trail.minVertexDistance = minVertexDistance;
        return trail;
    }

    [Fact]
    public void Points_older_than_the_trail_time_are_dropped()
    {
        using var rig = new RenderRig();
        var trail = AddTrail(time: 0.5f);

        for (var i = 0; i < 60; i++)
        {
            trail.transform.position = new Vector3(0f, 0f, i * 0.5f);
            rig.Step();
        }

        // A life of 0.5 s spans 30 frames of 1/60 s; one either way allows for rounding at the age
        // limit.
        Assert.InRange(trail.positionCount, 29, 31);
        Assert.Equal(new Vector3(0f, 0f, 59 * 0.5f), trail.GetPosition(trail.positionCount - 1));
        // With at most 31 points kept, the oldest cannot lie before z = (59 - 31) * 0.5 = 14.
        Assert.True(trail.GetPosition(0).Z >= (59 - 31) * 0.5f);
    }

    [Fact]
    public void A_point_is_added_only_after_the_object_moved_the_minimum_distance()
    {
        using var rig = new RenderRig();
        var trail = AddTrail(time: 100f, minVertexDistance: 1f);

        for (var i = 0; i < 40; i++)
        {
            trail.transform.position = new Vector3(i * 0.25f, 0f, 0f);
            rig.Step();
        }

        // The object ends at x = 39 * 0.25 = 9.75, so points lie at x = 0, 1, up to 9, which makes
        // 10.
        Assert.Equal(10, trail.positionCount);
    }

    [Fact]
    public void A_trail_that_stops_emitting_fades_away_and_clear_empties_it_at_once()
    {
        using var rig = new RenderRig();
        var trail = AddTrail(time: 0.25f);
        for (var i = 0; i < 10; i++)
        {
            trail.transform.position = new Vector3(0f, 0f, i);
            rig.Step();
        }
        // Ten frames last about 0.17 s, less than the 0.25 s trail time, so no point has expired
        // yet.
        Assert.Equal(10, trail.positionCount);

        trail.emitting = false;
        // Twenty frames last about 0.33 s, long enough for even the newest point to outlive 0.25
        // s.
        rig.Step(20);
        Assert.Equal(0, trail.positionCount);

        trail.emitting = true;
        // These steps let the trail emit again, so that Clear is tested after emission has
        // resumed.
        rig.Step(3);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void The_drawn_strip_narrows_and_fades_from_the_newest_point_to_the_oldest()
    {
        using var rig = new RenderRig();
        var trail = AddTrail(time: 1f);
        trail.startWidth = 0.4f;
        trail.endWidth = 0f;
        trail.endColor = Color.clear;
        // Steps of 0.2 exceed the 0.1 minimum distance and 30 frames take 0.5 s of the 1 s life,
        // so all 30 points are kept.
        for (var i = 0; i < 30; i++)
        {
            trail.transform.position = new Vector3(0f, 0f, 5f + i * 0.2f);
            rig.Step();
        }

        var frame = rig.State.Frame;
        var strip = Assert.Single(frame.Trails.AsSpan().ToArray());
        // Strips share one vertex list; Start and Count mark out the range belonging to this one.
        var vertices = frame.TrailVertices.AsSpan().Slice(strip.Start, strip.Count).ToArray();

        Assert.Equal(30, strip.Count);
        // The last vertex is the newest and has the full start width; the end width and the clear
        // end colour apply towards index 0.
        Assert.Equal(0.4f, vertices[^1].Width, 3);
        Assert.True(vertices[0].Width < vertices[^1].Width);
        Assert.True(vertices[0].Color.a < vertices[^1].Color.a);
        Assert.True(trail.isVisible);
    }

    [Fact]
    public void A_trail_aligned_to_its_object_records_the_objects_z_axis_at_each_point_and_a_view_trail_records_none()
    {
        using var rig = new RenderRig();
        var ground = AddTrail(time: 10f);
        ground.alignment = LineAlignment.TransformZ;
        // Tipped so that +Z points up: the ribbon lies flat on level ground.
        ground.transform.rotation = Quat.Euler(-90f, 0f, 0f);
        // This trail keeps its default alignment, and its vertices must carry a zero facing.
        var air = AddTrail(time: 10f);
        for (var i = 0; i < 5; i++)
        {
            ground.transform.position = new Vector3(0f, 0.05f, 5f + i);
            air.transform.position = new Vector3(2f, 1f, 5f + i);
            rig.Step();
        }
        // Tilting by 10 degrees before a sixth point shows whether facing is stored per point: the
        // first five must stay upright instead of following the object's present rotation.
        ground.transform.rotation = Quat.Euler(-80f, 0f, 0f);
        ground.transform.position = new Vector3(0f, 0.05f, 10f);
        rig.Step();

        var frame = rig.State.Frame;
        // The ground trail was created first and is expected as the first strip.
        var strips = frame.Trails.AsSpan().ToArray();
        var flat = frame.TrailVertices.AsSpan().Slice(strips[0].Start, strips[0].Count).ToArray();
        var facing = frame.TrailVertices.AsSpan().Slice(strips[1].Start, strips[1].Count).ToArray();

        Assert.All(flat[..5], vertex => MathAssert.Near(Vector3.UnitY, vertex.Facing, 1e-5f));
        // The cosine of the 10 degree tilt is about 0.985, inside this range, while an untilted
        // point would give 1.
        Assert.True(Vector3.Dot(flat[^1].Facing, Vector3.UnitY) is > 0.98f and < 0.999f, "the newest point keeps the tilt it was laid with");
        Assert.All(facing, vertex => Assert.Equal(Vector3.Zero, vertex.Facing));
    }
}
