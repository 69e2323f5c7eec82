namespace Vantor.Physics;

/// <summary>
/// Combined-slip tyre forces. Each slip is normalised by its curve's extremum slip; the combined slip (the length of
/// the normalised pair) is looked up on each curve and the result shared out along the normalised slip direction.
/// The pair of forces therefore stays inside the friction ellipse spanned by the two peaks, and a wheel that locks or
/// spins loses side grip in proportion.
/// </summary>
internal static class TyreForceModel
{
    // Keeps the normalisation finite for a curve whose extremum was authored at zero slip.
    private const float MinimumExtremumSlip = 1e-3f;

    /// <summary>
    /// Forces on the body, N: <paramref name="longitudinal"/> along the wheel's heading (positive under drive, i.e. for a
    /// positive slip ratio), <paramref name="lateral"/> along the wheel's right (opposing the slide, so negative for a
    /// positive slip angle).
    /// </summary>
    public static void Evaluate(in WheelFrictionCurve forward, in WheelFrictionCurve sideways, float slipRatio, float slipAngle,
        float load, out float longitudinal, out float lateral)
    {
        float forwardPeakSlip = MathF.Max(forward.extremumSlip, MinimumExtremumSlip);
        float sidewaysPeakSlip = MathF.Max(sideways.extremumSlip, MinimumExtremumSlip);
        float normalisedForward = slipRatio / forwardPeakSlip;
        float normalisedSideways = slipAngle / sidewaysPeakSlip;
        float combined = MathF.Sqrt(normalisedForward * normalisedForward + normalisedSideways * normalisedSideways);
        if (!(combined > 1e-9f) || !(load > 0f))
        {
            longitudinal = 0f;
            lateral = 0f;
            return;
        }

        float forwardForce = forward.Evaluate(combined * forwardPeakSlip) * forward.stiffness * load;
        float sidewaysForce = sideways.Evaluate(combined * sidewaysPeakSlip) * sideways.stiffness * load;
        longitudinal = forwardForce * normalisedForward / combined;
        lateral = -sidewaysForce * normalisedSideways / combined;
    }

    /// <summary>d(longitudinal force)/d(slip ratio) at zero slip, N: the tyre's stiffest response.</summary>
    public static float InitialLongitudinalStiffness(in WheelFrictionCurve forward, float load) =>
        2f * forward.extremumValue * forward.stiffness * load / MathF.Max(forward.extremumSlip, MinimumExtremumSlip);
}
