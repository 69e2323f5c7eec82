/*
 * Checks that rays normalise their direction, so that distances along them are in world units.
 */
using System.Numerics;
using static Vantor.Tests.Maths.MathAssert;

namespace Vantor.Tests.Maths;

public class RayTests
{
    [Fact]
    public void Direction_is_normalised_and_GetPoint_walks_metres()
    {
        var ray = new Ray(V(1, 0, 0), V(0, 0, 10));

        Assert.Equal(Vec.forward, ray.direction);
        Near(V(1, 0, 2.5f), ray.GetPoint(2.5f));
    }

    /// <summary>
    /// Normalising a zero vector by its length would give NaN; here the ray stays at its origin for
    /// any distance.
    /// </summary>
    [Fact]
    public void A_zero_direction_stays_zero_instead_of_nan()
    {
        var ray = new Ray(V(1, 2, 3), Vector3.Zero);

        Assert.Equal(Vector3.Zero, ray.direction);
        Assert.Equal(V(1, 2, 3), ray.GetPoint(5f));
    }
}
