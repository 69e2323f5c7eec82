/*
 * Checks the axis-aligned box: its derived edges, growth, containment, overlap, closest point and
 * ray entry. Most cases use one shared cube around the origin with simple coordinates, so results
 * can be compared exactly. Ray distances are compared with a tolerance, and each reported hit is
 * checked again through ClosestPoint, which ties the two methods together.
 */
using System.Numerics;
using static Vantor.Tests.Maths.MathAssert;

namespace Vantor.Tests.Maths;

public class BoundsTests
{
    /// <summary>
    /// The constructor takes the full size, so a size of 2 gives a cube from -1 to 1 on each axis.
    /// </summary>
    private static readonly Bounds UnitCube = new(Vector3.Zero, Vector3.One * 2f);

    [Fact]
    public void Centre_and_size_give_min_max_and_extents()
    {
        var box = new Bounds(V(1, 2, 3), V(2, 4, 6));

        Assert.Equal(V(1, 2, 3), box.extents);
        Assert.Equal(V(0, 0, 0), box.min);
        Assert.Equal(V(2, 4, 6), box.max);
        Assert.Equal(V(2, 4, 6), box.size);
    }

    [Fact]
    public void Setting_an_edge_keeps_the_opposite_one()
    {
        Bounds box = UnitCube;

        // With min fixed at -1, a max of 3 on x moves the centre to 1 and makes the box 4 wide.
        box.max = V(3, 1, 1);

        Assert.Equal(V(-1, -1, -1), box.min);
        Assert.Equal(V(1, 0, 0), box.center);
    }

    [Fact]
    public void Encapsulate_grows_just_enough()
    {
        // A box of zero size still counts as the point (1, 1, 1), which is why max x stays 1 after
        // both calls.
        var box = new Bounds(V(1, 1, 1), Vector3.Zero);

        box.Encapsulate(V(-1, 3, 1));
        box.Encapsulate(new Bounds(V(0, 0, 5), V(2, 2, 2)));

        Assert.Equal(V(-1, -1, 1), box.min);
        Assert.Equal(V(1, 3, 6), box.max);
        Assert.True(box.Contains(V(-1, 3, 1)));
    }

    [Fact]
    public void Expand_grows_the_size_on_every_axis()
    {
        Bounds box = UnitCube;

        // The amount is added to the whole size, half on either side: 2 + 1 = 3, with the centre
        // unmoved.
        box.Expand(1f);
        Assert.Equal(V(3, 3, 3), box.size);

        box.Expand(V(1, 0, 0));
        Assert.Equal(V(4, 3, 3), box.size);
        Assert.Equal(Vector3.Zero, box.center);
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 1, 1, true)]
    [InlineData(1.001f, 0, 0, false)]
    [InlineData(0, -2, 0, false)]
    public void Contains_includes_the_surface(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, UnitCube.Contains(V(x, y, z)));
    }

    [Theory]
    [InlineData(1.5f, 0, 0, true)]
    [InlineData(2, 0, 0, true)]
    [InlineData(2.01f, 0, 0, false)]
    [InlineData(0, 0, -3, false)]
    [InlineData(1.9f, 1.9f, 1.9f, true)]
    public void Intersects_when_boxes_overlap_or_touch(float x, float y, float z, bool expected)
    {
        var other = new Bounds(V(x, y, z), Vector3.One * 2f);

        Assert.Equal(expected, UnitCube.Intersects(other));
        // Overlap must not depend on which box asks. At offset 2 the faces just meet at x = 1,
        // which counts as touching.
        Assert.Equal(expected, other.Intersects(UnitCube));
    }

    [Theory]
    [InlineData(5, 0, 0, 1, 0, 0)]
    [InlineData(0.5f, 0.2f, -0.3f, 0.5f, 0.2f, -0.3f)]
    [InlineData(-4, 4, 0.5f, -1, 1, 0.5f)]
    public void ClosestPoint_clamps_onto_the_box(float x, float y, float z, float ex, float ey, float ez)
    {
        Assert.Equal(V(ex, ey, ez), UnitCube.ClosestPoint(V(x, y, z)));
    }

    /// <summary>
    /// Distances are in world units whatever the direction's length: (0, -2, 0) from y = 5 gives 4,
    /// not 2, and the diagonal gives 2 * sqrt(3) = 3.4641. A start inside the box enters at 0; a
    /// miss also reports 0, so only the return value tells them apart.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0, 1, 0, 0, true, 4)]
    [InlineData(-5, 0.5f, 0, 1, 0, 0, true, 4)]
    [InlineData(-5, 2, 0, 1, 0, 0, false, 0)]
    [InlineData(-5, 0, 0, -1, 0, 0, false, 0)]
    [InlineData(0, 0, 0, 0, 0, 1, true, 0)]
    [InlineData(-3, -3, -3, 1, 1, 1, true, 3.4641f)]
    [InlineData(0, 5, 0.5f, 0, -2, 0, true, 4)]
    public void IntersectRay_reports_the_entry_distance(float ox, float oy, float oz, float dx, float dy, float dz, bool hits, float distance)
    {
        var ray = new Ray(V(ox, oy, oz), V(dx, dy, dz));

        Assert.Equal(hits, UnitCube.IntersectRay(ray, out float enter));
        Assert.Equal(hits, UnitCube.IntersectRay(ray));
        Assert.Equal(distance, enter, 1e-3f);
        if (hits)
        {
            // A point on or in the box is its own closest point, so this proves that the entry
            // point does not fall short of the box.
            Near(UnitCube.ClosestPoint(ray.GetPoint(enter)), ray.GetPoint(enter));
        }
    }
}
