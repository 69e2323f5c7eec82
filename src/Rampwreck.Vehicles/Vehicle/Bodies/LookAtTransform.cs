using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Keeps this node facing <see cref="TargetTransform"/>, after all frame updates, with an offset direction and rotation.</summary>
public class LookAtTransform : Script
{
    public Transform? TargetTransform;

    /// <summary>Added to the direction toward the target, in the parent's space.</summary>
    public Vector3 LocalPositionOffset;

    /// <summary>Euler angles, degrees, applied after facing the target.</summary>
    public Vector3 RotationOffset;

    protected override void LateUpdate()
    {
        if (!TargetTransform.Alive())
            return;
        var toTarget = TargetTransform.position - transform.position;
        if (transform.parent is { } parent)
            toTarget = parent.InverseTransformDirection(toTarget);
        toTarget += LocalPositionOffset;
        transform.localRotation = Quat.LookRotation(toTarget, Vector3.UnitY) * Quat.Euler(RotationOffset);
    }
}
