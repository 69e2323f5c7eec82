using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>A body that spins at a constant rate about its own axes, moved kinematically each physics step.</summary>
public class RotateRB : Script
{
    /// <summary>Degrees per second about the body's local x, y and z axes.</summary>
    public Vector3 RotateVelocity;

    public Rigidbody? RB;

    protected override void Start()
    {
        RB = GetComponent<Rigidbody>();
        if (RB is not null)
            return;
        Debug.LogError($"[{name}.RotateRB] Without Rigidbody; nothing spins");
        enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (RB is null)
            return;
        RB.MoveRotation(RB.rotation * Quat.Euler(RotateVelocity * Time.fixedDeltaTime));
    }
}
