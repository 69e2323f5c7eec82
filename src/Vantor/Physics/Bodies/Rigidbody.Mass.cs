using System.Numerics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

public sealed partial class Rigidbody
{
    private Vector3 centerOfMassValue;
    private bool customCenterOfMass;
    private Vector3? customInertia;

    /// <summary>
    /// Local offset (metres, in the body's rotated frame, unscaled) of the centre of mass from the transform's
    /// origin. Computed from the solid colliders until set; setting it keeps the transform where it is and
    /// recomputes the inertia about the new point. Setting the same value again costs nothing.
    /// </summary>
    public Vector3 centerOfMass
    {
        get => centerOfMassValue;
        set
        {
            if (!Finite(value, nameof(centerOfMass)))
                return;
            customCenterOfMass = true;
            if (value == centerOfMassValue)
                return;
            if (body is null)
            {
                centerOfMassValue = value;
                return;
            }
            MoveCenterOfMass(value);
            ApplyMassAndInertia();
        }
    }

    /// <summary>World-space centre of mass, metres.</summary>
    public Vector3 worldCenterOfMass => body is null ? transform.TransformPoint(centerOfMassValue) : (Vector3)body.Position;

    /// <summary>Principal moments of inertia, kg·m², in the body frame. Setting overrides the value computed from the colliders.</summary>
    public Vector3 inertiaTensor
    {
        get
        {
            if (body is null)
                return customInertia ?? Vector3.Zero;
            JSymmetricMatrix.Inverse(body.InverseInertia, out var inertia);
            return new Vector3(inertia.M11, inertia.M22, inertia.M33);
        }
        set
        {
            if (!Finite(value, nameof(inertiaTensor)))
                return;
            if (value.X <= 0f || value.Y <= 0f || value.Z <= 0f)
            {
                Debug.LogError($"Rigidbody {name}: inertiaTensor {value} needs three positive moments; keeping the current one.");
                return;
            }
            customInertia = value;
            if (body is not null)
                ApplyMassAndInertia();
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        if (body is not null)
            RefreshMassProperties();
    }

    public void ResetInertiaTensor()
    {
        customInertia = null;
        if (body is not null)
            ApplyMassAndInertia();
    }

    private void RefreshMassProperties()
    {
        ForgetExtents();
        if (!customCenterOfMass && BodyMass.TryCentroid(colliders, out var centroid) && centroid.LengthSquared() > 1e-12f)
            MoveCenterOfMass(centerOfMassValue + centroid);
        ApplyMassAndInertia();
    }

    /// <summary>Moves the centre of mass within the body; the transform origin stays where it is.</summary>
    private void MoveCenterOfMass(Vector3 value)
    {
        var current = body!;
        Quaternion orientation = current.Orientation;
        current.Position = (Vector3)current.Position + Vector3.Transform(value - centerOfMassValue, orientation);
        centerOfMassValue = value;
        ForgetExtents();
        foreach (var collider in colliders)
        {
            foreach (var shape in collider.Shapes)
                ((ColliderShape)shape).Place(collider.HostPosition, collider.HostRotation, centerOfMassValue);
        }
        RememberValidState(current);
    }

    /// <summary>kg·m² in the body's frame about its centre of mass, as given to Jitter.</summary>
    internal JSymmetricMatrix BodyFrameInertia =>
        customInertia is { } principal ? BodyMass.Diagonal(principal) : BodyMass.Inertia(colliders, massValue);

    private void ApplyMassAndInertia() => body!.SetMassInertia(BodyFrameInertia, massValue, false);
}
