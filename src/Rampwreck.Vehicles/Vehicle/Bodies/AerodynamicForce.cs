using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A force on the vehicle that grows with its speed: downforce (negative up force) and forward push along this
/// object's axes, at full strength from <see cref="MaxSpeed"/> on, applied at this object's position.
/// </summary>
public class AerodynamicForce : Script
{
    public const string VehicleNotFoundError = "VehicleController not found";

    /// <summary>N along this object's forward axis at full speed.</summary>
    public float MaxForvardForce;

    /// <summary>N along this object's up axis at full speed; negative presses the vehicle down.</summary>
    public float MaxUpForce = -1000f;

    /// <summary>m/s from which the force stays at its maximum.</summary>
    public float MaxSpeed = 100f;

    public VehicleController? Vehicle;

    protected override void Start()
    {
        Vehicle = GetComponentInParent<VehicleController>();
        if (Vehicle is not null)
            return;
        Debug.LogError(VehicleNotFoundError);
        Destroy(this);
    }

    protected override void FixedUpdate()
    {
        if (Vehicle is null)
            return;
        Vehicle.RB.AddForceAtPosition(ForceAt(Vehicle.CurrentSpeed), transform.position);
    }

    /// <summary>The world-space force, N, at <paramref name="speed"/> m/s.</summary>
    public Vector3 ForceAt(float speed)
    {
        float share = MaxSpeed > 0f ? Mathf.Clamp(speed / MaxSpeed, 0f, 1f) : 1f;
        return transform.TransformDirection(new Vector3(0f, MaxUpForce, MaxForvardForce)) * share;
    }
}
