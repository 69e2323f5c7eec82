using System.Numerics;

namespace Vantor.Physics;

public sealed partial class Rigidbody
{
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    /// <summary>Velocity of the centre of mass, m/s, world space.</summary>
    public Vector3 velocity
    {
        get => body is null ? storedVelocity : (Vector3)body.Velocity;
        set
        {
            if (!Finite(value, nameof(velocity)))
                return;
            if (body is null)
            {
                storedVelocity = value;
                return;
            }
            body.Velocity = value;
            if (value != Vector3.Zero)
                body.SetActivationState(true);
        }
    }

    /// <summary>Rad/s, world space.</summary>
    public Vector3 angularVelocity
    {
        get => body is null ? storedAngularVelocity : (Vector3)body.AngularVelocity;
        set
        {
            if (!Finite(value, nameof(angularVelocity)))
                return;
            if (body is null)
            {
                storedAngularVelocity = value;
                return;
            }
            body.AngularVelocity = value;
            if (value != Vector3.Zero)
                body.SetActivationState(true);
        }
    }

    /// <summary>Velocity (m/s, world) of the body's material at a world point: v + ω × (p − centre of mass).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    /// <summary>Whether the body is asleep. Sleep and WakeUp take effect at the start of the next step.</summary>
    public bool IsSleeping() => body is not null && !body.IsActive;

    public void WakeUp() => body?.SetActivationState(true);

    public void Sleep() => body?.SetActivationState(false);
}
