/*
 * Pins the shape of the default forward and sideways friction curves: a rise from zero to a peak,
 * a fall to a lower value, and a level stretch beyond. The tests sample Evaluate at known points,
 * then check slopes and direction of change between them.
 */
using Vantor.Physics;

namespace Vantor.Tests.Physics.Wheels;

public class WheelFrictionCurveTests
{
    private static readonly WheelFrictionCurve Forward = WheelFrictionCurve.DefaultForward;
    private static readonly WheelFrictionCurve Sideways = WheelFrictionCurve.DefaultSideways;

    /// <summary>
    /// The forward curve peaks at slip 0.4 and flattens from 0.8; the sideways one peaks at 0.2 and
    /// flattens from 0.5. The -0.4 row shows that the sign of the slip is dropped.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0.4f, 1f)]
    [InlineData(true, -0.4f, 1f)]
    [InlineData(true, 0.8f, 0.5f)]
    [InlineData(true, 3f, 0.5f)]
    [InlineData(true, 0.2f, 0.75f)]
    [InlineData(true, 0.6f, 0.75f)]
    [InlineData(false, 0.2f, 1f)]
    [InlineData(false, 0.5f, 0.75f)]
    [InlineData(false, 1.5f, 0.75f)]
    [InlineData(false, 0.1f, 0.75f)]
    public void Passes_through_its_defining_points(bool forward, float slip, float expected)
    {
        var curve = forward ? Forward : Sideways;
        Assert.Equal(expected, curve.Evaluate(slip), 4);
    }

    [Fact]
    public void Rises_steepest_at_zero_and_levels_off_at_the_extremum_and_the_asymptote()
    {
        const float h = 1e-3f;
        float slopeAtZero = Forward.Evaluate(h) / h;
        // The expected slope is 2 * 1 / 0.4 = 5, compared to one decimal because a finite step
        // only approximates it.
        Assert.Equal(2f * Forward.extremumValue / Forward.extremumSlip, slopeAtZero, 1);
        Assert.True(Math.Abs(Forward.Evaluate(0.4f + h) - Forward.Evaluate(0.4f - h)) < 1e-4f);
        Assert.True(Math.Abs(Forward.Evaluate(0.8f + h) - Forward.Evaluate(0.8f - h)) < 1e-4f);
    }

    [Fact]
    public void Is_monotonic_on_each_piece()
    {
        float previous = 0f;
        for (float slip = 0.01f; slip <= 0.4f; slip += 0.01f)
        {
            float value = Forward.Evaluate(slip);
            Assert.True(value > previous);
            previous = value;
        }

        // The last value of the rising loop carries over, so the first falling sample must already
        // lie below it.
        for (float slip = 0.41f; slip <= 0.8f; slip += 0.01f)
        {
            float value = Forward.Evaluate(slip);
            Assert.True(value < previous);
            previous = value;
        }
    }

    [Fact]
    public void Gives_no_force_for_an_undefined_slip()
    {
        Assert.Equal(0f, Forward.Evaluate(float.NaN));
    }
}
