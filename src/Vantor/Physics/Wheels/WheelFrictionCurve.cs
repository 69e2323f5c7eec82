namespace Vantor.Physics;

/// <summary>
/// Tyre grip over slip: from (0, 0) the coefficient rises to (<see cref="extremumSlip"/>, <see cref="extremumValue"/>)
/// where it levels off, then eases to (<see cref="asymptoteSlip"/>, <see cref="asymptoteValue"/>) and stays flat beyond.
/// The tyre force is the coefficient × <see cref="stiffness"/> × the wheel's load.
/// </summary>
public struct WheelFrictionCurve
{
    public float extremumSlip;
    public float extremumValue;
    public float asymptoteSlip;
    public float asymptoteValue;
    public float stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        this.extremumSlip = extremumSlip;
        this.extremumValue = extremumValue;
        this.asymptoteSlip = asymptoteSlip;
        this.asymptoteValue = asymptoteValue;
        this.stiffness = stiffness;
    }

    /// <summary>The usual curve along the wheel's heading (slip = longitudinal slip ratio).</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f);

    /// <summary>The usual curve across the wheel (slip = slip angle in radians).</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>
    /// The force coefficient at <paramref name="slip"/> (its magnitude is used), without <see cref="stiffness"/>.
    /// The rise is a Hermite segment whose slope at zero is twice the secant to the extremum (a tyre is stiffest at
    /// zero slip) and zero at the extremum; the fall is a Hermite segment with zero slope at both ends.
    /// </summary>
    public readonly float Evaluate(float slip)
    {
        float magnitude = MathF.Abs(slip);
        if (!(magnitude > 0f))
            return 0f;
        if (magnitude < extremumSlip)
        {
            float t = magnitude / extremumSlip;
            return extremumValue * t * (2f - t);
        }

        if (magnitude < asymptoteSlip)
        {
            float t = (magnitude - extremumSlip) / (asymptoteSlip - extremumSlip);
            return extremumValue + (asymptoteValue - extremumValue) * t * t * (3f - 2f * t);
        }

        return asymptoteValue;
    }

    /// <summary>The largest coefficient the curve reaches, times <see cref="stiffness"/>: the static friction of the tyre.</summary>
    public readonly float PeakGrip => MathF.Max(extremumValue, asymptoteValue) * stiffness;

    internal readonly bool IsFinite =>
        float.IsFinite(extremumSlip) && float.IsFinite(extremumValue) && float.IsFinite(asymptoteSlip) &&
        float.IsFinite(asymptoteValue) && float.IsFinite(stiffness);
}
