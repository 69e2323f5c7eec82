using System.Numerics;

namespace Vantor.Physics;

/// <summary>The ground contact of a wheel in the last physics step (world space).</summary>
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;

    /// <summary>The wheel's heading in the contact plane.</summary>
    public Vector3 forwardDir;

    /// <summary>The wheel's right in the contact plane.</summary>
    public Vector3 sidewaysDir;

    /// <summary>The suspension's push along the normal, N.</summary>
    public float force;

    /// <summary>Longitudinal slip ratio: positive when the tyre surface runs faster than the ground (drive), negative under braking.</summary>
    public float forwardSlip;

    /// <summary>Slip angle in radians: positive when the contact patch slides toward <see cref="sidewaysDir"/>.</summary>
    public float sidewaysSlip;

    public Collider? collider;
}
