/*
 * Pins down the scalar maths helpers by feeding them small inputs whose answers can be worked out
 * by hand. Most tests are tables of rows with the expected result last, and the damping test
 * instead feeds each result back in as the next input. The rows concentrate on places where a
 * plausible rewrite would differ: empty ranges, negative inputs, ties, wrap-around at 360 degrees
 * and factors outside 0 to 1. Tolerances appear where float rounding is expected, and results that
 * must be exact are compared without one.
 */
using System.Numerics;

namespace Vantor.Tests.Maths;

public class MathfTests
{
    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    public void Clamp_keeps_values_inside_the_range(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, Mathf.Clamp(value, min, max));
        // The same row is reused for the integer overload; the table holds whole numbers only, so
        // the casts lose nothing.
        Assert.Equal((int)expected, Mathf.Clamp((int)value, (int)min, (int)max));
    }

    /// <summary>
    /// The factor 1.5 separates the two: clamped it counts as 1 and gives 10, unclamped it gives 0
    /// + 10 * 1.5 = 15.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.25f, 2.5f, 2.5f)]
    [InlineData(0, 10, 1.5f, 10, 15)]
    [InlineData(0, 10, -1, 0, -10)]
    [InlineData(4, -4, 0.5f, 0, 0)]
    public void Lerp_clamps_t_and_LerpUnclamped_does_not(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, Mathf.Lerp(a, b, t), 1e-5f);
        Assert.Equal(unclamped, Mathf.LerpUnclamped(a, b, t), 1e-5f);
    }

    /// <summary>
    /// A reversed range still measures from a: (2.5 - 10) / (0 - 10) = 0.75. With a equal to b the
    /// same division would be 0 / 0, and the contract is 0 instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 2.5f, 0.25f)]
    [InlineData(10, 0, 2.5f, 0.75f)]
    [InlineData(0, 10, 20, 1)]
    [InlineData(3, 3, 3, 0)]
    public void InverseLerp_finds_the_fraction_and_tolerates_an_empty_range(float a, float b, float value, float expected)
    {
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value), 1e-5f);
    }

    /// <summary>
    /// The step is a positive amount even when moving down, as in 0 to -10. From 9 a step of 3
    /// would pass 10, so the result is the target itself.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(9, 10, 3, 10)]
    [InlineData(0, -10, 3, -3)]
    [InlineData(5, 5, 1, 5)]
    public void MoveTowards_steps_without_overshooting(float current, float target, float step, float expected)
    {
        Assert.Equal(expected, Mathf.MoveTowards(current, target, step), 1e-5f);
    }

    /// <summary>
    /// From 350 to 10 the raw difference is -340, and adding a full turn gives 20. An exact half
    /// turn could go either way; these rows fix it as +180, also for 540, which is one turn more.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 20)]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, 540, 180)]
    [InlineData(-720, 45, 45)]
    public void DeltaAngle_takes_the_short_way_round(float current, float target, float expected)
    {
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 1e-3f);
    }

    /// <summary>
    /// The result is not wrapped: 350 plus half of the 20 degree arc is 360, not 0. The last row
    /// shows that t is clamped, since 2 gives 90 rather than 180.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0.5f, 360)]
    [InlineData(10, 350, 0.5f, 0)]
    [InlineData(0, 90, 2, 90)]
    public void LerpAngle_goes_through_the_short_arc(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathf.LerpAngle(a, b, t), 1e-3f);
    }

    /// <summary>
    /// When the step covers the remaining arc the target is returned as given, so 350 towards 10 by
    /// 30 yields 10 and not 370.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 5, 355)]
    [InlineData(350, 10, 30, 10)]
    [InlineData(10, 340, 10, 0)]
    public void MoveTowardsAngle_steps_the_short_way_and_lands_on_the_target(float current, float target, float step, float expected)
    {
        Assert.Equal(expected, Mathf.MoveTowardsAngle(current, target, step), 1e-3f);
    }

    /// <summary>
    /// The C# remainder operator would give -1 for -1 and 5; wrapping must give 4. The length
    /// itself wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2)]
    [InlineData(-1, 5, 4)]
    [InlineData(10, 5, 0)]
    [InlineData(370, 360, 10)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected)
    {
        Assert.Equal(expected, Mathf.Repeat(t, length), 1e-4f);
    }

    /// <summary>
    /// One full bounce takes twice the length. With length 3, an input of 4 has come back by 1 to
    /// 2, 6 is at 0 again, and 7.5 is 1.5 into the next bounce.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(4, 3, 2)]
    [InlineData(6, 3, 0)]
    [InlineData(7.5f, 3, 1.5f)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected)
    {
        Assert.Equal(expected, Mathf.PingPong(t, length), 1e-4f);
    }

    /// <summary>
    /// Around 1000000 neighbouring floats are 0.0625 apart, so the second row compares adjacent
    /// values. Near zero the allowed gap shrinks too, which is why 0 and 1e-30 count as different.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000000f, 1000000.06f, true)]
    [InlineData(1f, 1.0001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-30f, false)]
    public void Approximately_compares_relative_to_magnitude(float a, float b, bool expected)
    {
        Assert.Equal(expected, Mathf.Approximately(a, b));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 1)]
    [InlineData(-0.1f, -1)]
    public void Sign_counts_zero_as_positive(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Sign(value));
    }

    /// <summary>
    /// A tie goes to the even neighbour: 1.5 and 2.5 both give 2. Adding a half and flooring would
    /// turn 2.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4f, 2)]
    [InlineData(-2.6f, -3)]
    public void RoundToInt_rounds_halves_to_even(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    /// <summary>
    /// Negative input tells flooring from truncation: -1.5 must floor to -2, while an int cast
    /// would give -1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 2)]
    [InlineData(-1.5f, -2, -1)]
    [InlineData(3f, 3, 3)]
    public void FloorToInt_and_CeilToInt_round_down_and_up(float value, int floor, int ceil)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceil, Mathf.CeilToInt(value));
        Assert.Equal(floor, Mathf.Floor(value));
        Assert.Equal(ceil, Mathf.Ceil(value));
    }

    [Fact]
    public void SmoothStep_eases_in_and_out()
    {
        Assert.Equal(2f, Mathf.SmoothStep(2, 6, 0));
        Assert.Equal(4f, Mathf.SmoothStep(2, 6, 0.5f), 1e-5f);
        Assert.Equal(6f, Mathf.SmoothStep(2, 6, 1));
        Assert.Equal(6f, Mathf.SmoothStep(2, 6, 5));
        float nearStart = Mathf.SmoothStep(0, 1, 0.01f);
        // A straight line would give 0.01 here, ten times the bound.
        Assert.True(nearStart < 0.01f * 0.1f, "the curve leaves its start with a flat slope");
    }

    [Fact]
    public void SmoothDamp_on_floats_settles_on_the_target_from_either_side_without_overshoot()
    {
        foreach ((float start, float target) in new[] { (0f, -8f), (-3f, 5f) })
        {
            float position = start;
            // The velocity is carried from step to step by reference, so each start needs its own,
            // beginning at rest.
            float velocity = 0f;
            for (int step = 0; step < 500; step++)
            {
                float previous = position;
                position = Mathf.SmoothDamp(position, target, ref velocity, 0.3f, 20f, 0.02f);

                // The remaining distance may shrink or stay equal, but never grow.
                Assert.InRange(MathF.Abs(position - target), 0f, MathF.Abs(previous - target));
                // A limit of 20 over 0.02 allows 0.4 per step, with a little slack for rounding.
                Assert.True(MathF.Abs(position - previous) <= 20f * 0.02f * 1.0001f, "never faster than maxSpeed");
            }

            Assert.Equal(target, position, 1e-3f);
        }
    }

    /// <summary>
    /// Velocity derived as distance over time would divide by zero here, so both position and
    /// velocity must come back unchanged.
    /// </summary>
    [Fact]
    public void SmoothDamp_with_no_time_passing_stays_put()
    {
        float velocity = 3f;

        Assert.Equal(1f, Mathf.SmoothDamp(1f, 5f, ref velocity, 0.3f, Mathf.Infinity, 0f));
        Assert.Equal(3f, velocity);
    }

    [Fact]
    public void Min_and_Max_pick_the_extremes()
    {
        Assert.Equal(-2f, Mathf.Min(3f, -2f));
        Assert.Equal(3, Mathf.Max(3, -2));
        Assert.Equal(-4f, Mathf.Min(1f, 5f, -4f, 2f));
        Assert.Equal(5, Mathf.Max(1, 5, -4, 2));
        // With no arguments there is no extreme to pick, and the result is 0 rather than an
        // exception.
        Assert.Equal(0f, Mathf.Max<float>());
    }

    [Fact]
    public void Angle_constants_convert_between_degrees_and_radians()
    {
        Assert.Equal(Mathf.PI, 180f * Mathf.Deg2Rad, 1e-6f);
        Assert.Equal(90f, Mathf.PI / 2f * Mathf.Rad2Deg, 1e-4f);
        Assert.Equal(1f, Mathf.Sin(90f * Mathf.Deg2Rad), 1e-6f);
        Assert.Equal(45f, Mathf.Atan2(1f, 1f) * Mathf.Rad2Deg, 1e-4f);
    }

    [Fact]
    public void IsFinite_rejects_any_nan_or_infinite_component()
    {
        Assert.True(Mathf.IsFinite(new Vector3(1, 2, 3)));
        Assert.False(Mathf.IsFinite(new Vector3(1, float.NaN, 3)));
        Assert.False(Mathf.IsFinite(new Quaternion(0, 0, float.PositiveInfinity, 1)));
        Assert.True(Mathf.IsFinite(Quaternion.Identity));
        Assert.False(Mathf.IsFinite(Mathf.Infinity));
        Assert.False(Mathf.IsFinite(new Vector2(float.NegativeInfinity, 0)));
    }
}
