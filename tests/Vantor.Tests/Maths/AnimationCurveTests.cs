/*
 * Checks AnimationCurve: cubic Hermite evaluation between keys, constant values beyond them, the
 * factory methods, and editing that keeps keys in time order. Expected values are worked out by
 * hand from the basis functions, so a wrong tangent side or scale shows up as a number. A Keyframe
 * takes time, value, incoming tangent and outgoing tangent; a segment uses the outgoing one of its
 * left key and the incoming one of its right key.
 */
namespace Vantor.Tests.Maths;

public class AnimationCurveTests
{
    /// <summary>
    /// At 0.5 the weights are 0.5, 0.125 and -0.125, giving 0.5 + 0.25 + 0.375 = 1.125.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.265625f)]
    [InlineData(0.5f, 1.125f)]
    [InlineData(0.75f, 0.671875f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Evaluates_the_Hermite_segment_from_the_keys_tangents(float time, float expected)
    {
        // Hand-computed: h00 * 1 + h10 * 2 + h11 * (-3) over a unit span.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, 2f), new Keyframe(1f, 0f, -3f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 1e-6f);
    }

    /// <summary>
    /// Time is first scaled to the span: 0.5 of 2 is u = 0.25, and 3u² - 2u³ = 0.1875 - 0.03125 =
    /// 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.15625f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.5f, 0.84375f)]
    public void Flat_tangents_over_a_longer_span_give_the_smoothstep_shape(float time, float expected)
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 1f);

        Assert.Equal(expected, curve.Evaluate(time), 1e-6f);
    }

    [Fact]
    public void Tangents_are_slopes_per_unit_of_time()
    {
        // The span of 4 matters: tangents must be multiplied by it in the Hermite form, a step
        // that unit-span cases cannot reveal.
        var curve = new AnimationCurve(new Keyframe(1f, 2f, 0f, 3f), new Keyframe(5f, 1f, -0.5f, 0f));
        const float h = 1e-3f;

        // A one-sided difference quotient approximates the slope; the tolerance covers the
        // curvature within h and float rounding.
        Assert.Equal(3f, (curve.Evaluate(1f + h) - curve.Evaluate(1f)) / h, 0.02f);
        Assert.Equal(-0.5f, (curve.Evaluate(5f) - curve.Evaluate(5f - h)) / h, 0.02f);
    }

    [Theory]
    [InlineData(-10f, 3f)]
    [InlineData(1f, 3f)]
    [InlineData(4f, 7f)]
    [InlineData(100f, 7f)]
    public void Holds_the_end_values_outside_the_keys(float time, float expected)
    {
        // The steep tangents of 5 would carry the curve away from 3 and 7 if it were extrapolated.
        var curve = new AnimationCurve(new Keyframe(1f, 3f, 5f, 5f), new Keyframe(4f, 7f, 5f, 5f));

        Assert.Equal(expected, curve.Evaluate(time));
    }

    [Fact]
    public void One_key_is_constant_and_no_keys_is_zero()
    {
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2f, 4f, 1f, 1f)).Evaluate(-3f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2f, 4f, 1f, 1f)).Evaluate(9f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 15f)]
    [InlineData(3f, 40f)]
    [InlineData(5f, 60f)]
    public void Linear_follows_the_straight_line(float time, float expected)
    {
        // The slope is 60 / 6 = 10 per unit starting from time -1, so time 0.5 gives 1.5 * 10 =
        // 15.
        var curve = AnimationCurve.Linear(-1f, 0f, 5f, 60f);

        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void Constant_and_degenerate_factories()
    {
        Assert.Equal(2.5f, AnimationCurve.Constant(0f, 1f, 2.5f).Evaluate(0.3f));
        // Equal start and end times leave no span to divide by, so the curve becomes one key
        // holding the first value, 4.
        Assert.Equal(1, AnimationCurve.Linear(1f, 4f, 1f, 9f).length);
        Assert.Equal(4f, AnimationCurve.EaseInOut(1f, 4f, 1f, 9f).Evaluate(2f));
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(0.999f, 1f)]
    [InlineData(1f, 5f)]
    [InlineData(1.5f, 5f)]
    public void An_infinite_tangent_makes_a_step(float time, float expected)
    {
        // An infinite tangent on either side is enough: the first segment has it on its left key,
        // the second on its right key. The left value holds until the next key's time, where the
        // new value applies at once, hence 1 at 0.999 and 5 at 1.
        var curve = new AnimationCurve(
            new Keyframe(0f, 1f, 0f, float.PositiveInfinity),
            new Keyframe(1f, 5f, 0f, 0f),
            new Keyframe(2f, 5f, float.NegativeInfinity, 0f));

        Assert.Equal(expected, curve.Evaluate(time));
    }

    [Fact]
    public void Several_keys_evaluate_the_segment_around_the_time()
    {
        // Keys are given out of order, so the constructor has to sort them before a segment can be
        // found.
        var curve = new AnimationCurve(
            new Keyframe(3f, 0f, 0f, 0f),
            new Keyframe(0f, 0f, 10f, 10f),
            new Keyframe(1f, 10f, 0f, 0f),
            new Keyframe(2f, 10f, 0f, 0f));

        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, curve.keys.Select(key => key.time));
        Assert.Equal(10f, curve.Evaluate(1f));
        Assert.Equal(10f, curve.Evaluate(1.5f));
        Assert.Equal(5f, curve.Evaluate(2.5f), 1e-5f);
        // The exact value is 5 + 0.125 * 10 = 6.25: the starting slope of 10 lifts it above the
        // midpoint.
        Assert.InRange(curve.Evaluate(0.5f), 5f, 10f);
    }

    [Fact]
    public void Editing_keeps_keys_sorted()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(2f, 2f));

        Assert.Equal(1, curve.AddKey(1f, 5f));
        // A taken time is refused with -1 and the existing key keeps its value, as the evaluation
        // below confirms.
        Assert.Equal(-1, curve.AddKey(1f, 7f));
        Assert.Equal(3, curve.length);
        Assert.Equal(5f, curve.Evaluate(1f));

        // Moving time 0 to 3 puts the key behind the other two, so the returned index is 2; an
        // index held from before is stale.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3f, 9f)));
        Assert.Equal(new[] { 1f, 2f, 3f }, curve.keys.Select(key => key.time));

        curve.RemoveKey(0);
        Assert.Equal(2f, curve[0].time);
        Assert.Equal(2, curve.length);
    }

    [Fact]
    public void MoveKey_onto_an_occupied_time_keeps_the_old_time()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        int index = curve.MoveKey(1, new Keyframe(0f, 8f));

        Assert.Equal(1, index);
        // Only the time is refused; the new value 8 is still taken, so no two keys share a time.
        Assert.Equal(new Keyframe(1f, 8f), curve[1]);
        Assert.Equal(2, curve.length);
    }

    [Fact]
    public void Keys_are_a_copy_and_assigning_them_sorts()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f));

        Keyframe[] copy = curve.keys;
        copy[0] = new Keyframe(0f, 99f);
        Assert.Equal(1f, curve.Evaluate(0f));

        curve.keys = [new Keyframe(2f, 4f), new Keyframe(1f, 3f)];
        Assert.Equal(1f, curve[0].time);
        // Time 0 lies before the first key after sorting, so it yields that key's value of 3.
        Assert.Equal(3f, curve.Evaluate(0f));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0f, float.NaN)]
    public void Rejects_keys_without_a_finite_time_or_with_nan(float time, float value)
    {
        var curve = new AnimationCurve(new Keyframe(5f, 5f));

        Assert.Throws<ArgumentException>(() => curve.AddKey(time, value));
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(time, value)));
        // The rejected key must leave the curve as it was, so validation has to precede insertion.
        Assert.Equal(1, curve.length);
    }

    [Fact]
    public void Nan_time_evaluates_to_nan()
    {
        Assert.True(float.IsNaN(AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(float.NaN)));
    }

    [Fact]
    public void Evaluate_allocates_nothing()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 2f), new Keyframe(3f, -1f, 2f, 2f));
        // The first call runs outside the measurement, so one-time costs are not counted. Adding
        // up the results keeps the calls in use.
        float sink = curve.Evaluate(0.5f);

        long allocated = Allocations.BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                // Times run from 0 to 3.996, covering both segments and the held value after the
                // last key at 3.
                sink += curve.Evaluate(i * 0.004f);
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(float.IsFinite(sink));
    }
}
