/*
 * Tests a wheel's settings in a fixed order and returns the first failure as text, or null when
 * all pass. WheelCollider.SettingsUsable logs that text only when it differs from the previous
 * result, so a bad value that changes is logged again where the message quotes it.
 */
namespace Vantor.Physics;

/// <summary>Settings a wheel cannot simulate with; each problem is reported once and the wheel stands still meanwhile.</summary>
internal static class WheelSettingsCheck
{
    public static string? FindProblem(WheelCollider wheel)
    {
        // The negated comparison also rejects NaN, for which every ordering test is false;
        // positive infinity passes it and needs IsFinite. Zero is refused because the spin code
        // divides by the radius.
        if (!(wheel.radius > 0f) || !float.IsFinite(wheel.radius))
            return $"radius must be a positive number of metres (is {wheel.radius})";
        if (!(wheel.suspensionDistance >= 0f) || !float.IsFinite(wheel.suspensionDistance))
            return $"suspensionDistance must be zero or more metres (is {wheel.suspensionDistance})";
        if (!(wheel.mass > 0f) || !float.IsFinite(wheel.mass))
            return $"mass must be a positive number of kilograms (is {wheel.mass})";
        if (!(wheel.wheelDampingRate >= 0f) || !float.IsFinite(wheel.wheelDampingRate))
            return $"wheelDampingRate must be zero or more (is {wheel.wheelDampingRate})";
        if (!float.IsFinite(wheel.forceAppPointDistance) || !IsFinite(wheel.center))
            return "forceAppPointDistance and center must be finite";
        JointSpring spring = wheel.suspensionSpring;
        if (!(spring.spring >= 0f) || !(spring.damper >= 0f) || !float.IsFinite(spring.spring) || !float.IsFinite(spring.damper)
            || !float.IsFinite(spring.targetPosition))
            return "suspensionSpring needs a finite spring and damper of zero or more and a finite targetPosition";
        // The two bounds alone reject NaN and both infinities.
        if (!(wheel.loadSensitivity >= 0f) || !(wheel.loadSensitivity < 1f))
            return $"loadSensitivity must be from 0 to below 1 (is {wheel.loadSensitivity})";
        if (!(wheel.nominalLoad >= 0f) || !float.IsFinite(wheel.nominalLoad))
            return $"nominalLoad must be zero or more newtons (is {wheel.nominalLoad})";
        if (!IsUsable(wheel.forwardFriction) || !IsUsable(wheel.sidewaysFriction))
            return "friction curves need finite values, slips of zero or more and a stiffness of zero or more";
        return null;
    }

    /// <summary>
    /// A zero extremumSlip is usable because WheelFrictionCurve.Evaluate then skips the rise that
    /// divides by it. With asymptoteSlip at or below extremumSlip the fall is skipped too, and the
    /// coefficient jumps to asymptoteValue.
    /// </summary>
    private static bool IsUsable(in WheelFrictionCurve curve) =>
        curve.IsFinite && curve.extremumSlip >= 0f && curve.asymptoteSlip >= 0f && curve.stiffness >= 0f;

    private static bool IsFinite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
