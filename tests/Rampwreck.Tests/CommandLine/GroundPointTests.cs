/*
 * Checks how text becomes a ground point: a comma parts x from z, a point marks decimals, an
 * exponent is allowed (2e3 is 2000), and 5000 either way is still accepted.
 */
using Rampwreck.Cli;

namespace Rampwreck.Tests;

public sealed class GroundPointTests
{
    [Theory]
    [InlineData("-95,75", -95f, 75f)]
    [InlineData("12.5,-3", 12.5f, -3f)]
    [InlineData("0,2e3", 0f, 2000f)]
    [InlineData("-5000,5000", -5000f, 5000f)]
    public void A_ground_point_names_its_x_and_z_in_metres(string text, float x, float z)
    {
        Assert.True(GroundPoint.TryParse(text, out var point, out var problem), problem);
        Assert.Equal(new GroundPoint(x, z), point);
    }
}
