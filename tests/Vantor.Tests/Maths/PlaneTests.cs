/*
 * Checks signed distance, side, closest point, ray crossing and construction of planes against
 * hand-worked cases, mostly on one shared horizontal plane.
 */
using static Vantor.Tests.Maths.MathAssert;

namespace Vantor.Tests.Maths;

public class PlaneTests
{
    /// <summary>
    /// The normal has length 3 on purpose: the point at height 7 must measure 5, not 15, so
    /// construction has to normalise it.
    /// </summary>
    private static readonly Plane Ground = new(Vec.up * 3f, V(0, 2, 0));

    [Theory]
    [InlineData(5, 7, -1, 5)]
    [InlineData(0, 2, 0, 0)]
    [InlineData(0, -1, 0, -3)]
    public void Distance_is_signed_toward_the_normal(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, Ground.GetDistanceToPoint(V(x, y, z)), 1e-5f);
        Assert.Equal(expected > 0, Ground.GetSide(V(x, y, z)));
        Near(V(x, 2, z), Ground.ClosestPointOnPlane(V(x, y, z)));
    }

    /// <summary>
    /// The slanted ray drops 1 unit along a unit direction, hence 1.41421. A crossing behind the
    /// origin reports false with a negative distance, a parallel ray false with 0.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 0, 0, -1, 0, true, 10)]
    [InlineData(0, 3, 0, 1, -1, 0, true, 1.41421f)]
    [InlineData(0, 12, 0, 0, 1, 0, false, -10)]
    [InlineData(0, 12, 0, 1, 0, 0, false, 0)]
    public void Raycast_finds_the_crossing_ahead(float ox, float oy, float oz, float dx, float dy, float dz, bool hits, float expected)
    {
        var ray = new Ray(V(ox, oy, oz), V(dx, dy, dz));

        Assert.Equal(hits, Ground.Raycast(ray, out float enter));
        Assert.Equal(expected, enter, 1e-4f);
    }

    [Fact]
    public void Three_points_give_the_normal_of_their_winding()
    {
        var plane = new Plane(V(0, 1, 0), V(0, 1, 1), V(1, 1, 0));

        Near(Vec.up, plane.normal);
        Assert.Equal(0f, plane.GetDistanceToPoint(V(7, 1, -3)), 1e-5f);
    }
}
