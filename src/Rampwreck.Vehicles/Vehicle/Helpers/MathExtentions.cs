namespace Rampwreck.Vehicles;

/// <summary>Clamping and wrapping arithmetic with one rule for turning reals into integers.</summary>
public static class MathExtentions
{
    public static float Abs(float value) => MathF.Abs(value);

    /// <summary>The value limited to 0..1.</summary>
    public static float Clamp(float value) => Clamp(value, 0f, 1f);

    /// <summary>The lower bound is tested first, so bounds given the wrong way round yield <paramref name="minValue"/>.</summary>
    public static float Clamp(float value, float minValue, float maxValue)
    {
        if (value < minValue)
            return minValue;
        if (value > maxValue)
            return maxValue;
        return value;
    }

    public static float AbsClamp(float value) => MathF.Min(MathF.Abs(value), 1f);

    /// <summary>Wraps <paramref name="value"/> into <paramref name="minValue"/>..<paramref name="maxValue"/> inclusive (cycling cameras and cars).</summary>
    /// <exception cref="ArgumentException"><paramref name="maxValue"/> is below <paramref name="minValue"/>: there is nothing to wrap into.</exception>
    public static int Repeat(int value, int minValue, int maxValue)
    {
        if (maxValue < minValue)
            throw new ArgumentException($"Repeat needs minValue <= maxValue (got {minValue}..{maxValue}).", nameof(maxValue));
        // Adding or subtracting the span until the value fits is the same as taking the remainder, without the loop.
        long span = (long)maxValue - minValue + 1;
        long offset = ((value - (long)minValue) % span + span) % span;
        return (int)(minValue + offset);
    }

    /// <summary>
    /// The nearest integer, ties to even (2.5 → 2, 3.5 → 4). A value with no integer near it (an infinity, NaN or a
    /// magnitude beyond the 32-bit range) gives <see cref="int.MinValue"/>.
    /// </summary>
    public static int ToInt(float value)
    {
        double rounded = Math.Round((double)value, MidpointRounding.ToEven);
        if (!(rounded >= int.MinValue && rounded <= int.MaxValue))
            return int.MinValue;
        return (int)rounded;
    }
}
