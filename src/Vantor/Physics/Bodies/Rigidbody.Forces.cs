using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

public sealed partial class Rigidbody
{
    private Vector3 pendingForce;
    private Vector3 pendingTorque;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForce)) || !CanTakeForces())
            return;
        switch (mode)
        {
            case ForceMode.Force:
                AccumulateForce(force, Vector3.Zero);
                break;
            case ForceMode.Acceleration:
                AccumulateForce(force * massValue, Vector3.Zero);
                break;
            case ForceMode.Impulse:
                body!.ApplyImpulse(force, true);
                break;
            default:
                body!.ApplyImpulse(force * massValue, true);
                break;
        }
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForceAtPosition)) || !Finite(worldPoint, nameof(AddForceAtPosition)) || !CanTakeForces())
            return;
        var value = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * massValue : force;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            AccumulateForce(value, Vector3.Cross(worldPoint - (Vector3)body!.Position, value));
            return;
        }
        JVector impulse = value;
        JVector point = worldPoint;
        body!.ApplyImpulse(impulse, point, true);
    }

    /// <summary>A torque in world space (N·m for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, nameof(AddTorque)) || !CanTakeForces())
            return;
        var target = body!;
        switch (mode)
        {
            case ForceMode.Force:
                AccumulateForce(Vector3.Zero, torque);
                return;
            case ForceMode.Acceleration:
                AccumulateForce(Vector3.Zero, BodyMath.ApplyInertia(target, torque));
                return;
            case ForceMode.Impulse:
                target.AngularVelocity += BodyMath.ApplyInverseInertia(target, torque);
                break;
            default:
                target.AngularVelocity += torque;
                break;
        }
        target.SetActivationState(true);
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, rotation), mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>
    /// Step 2½, after the step listeners: the forces and torques added since the last step act over this one.
    /// Applied as the velocity change F·dt/m (and I⁻¹·τ·dt) so that they act in the very next step.
    /// </summary>
    internal void ApplyPendingForces(float deltaTime)
    {
        if (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero)
            return;
        var target = body!;
        if (target.MotionType == MotionType.Dynamic)
        {
            JVector velocity = (Vector3)target.Velocity + pendingForce * (deltaTime / massValue);
            JVector spin = (Vector3)target.AngularVelocity + BodyMath.ApplyInverseInertia(target, pendingTorque) * deltaTime;
            // Each velocity setter of a swept body refits its swept bounds in the tree: the spin's setter, when the
            // spin changes, refits them once for both.
            if (spin == target.AngularVelocity)
                target.Velocity = velocity;
            else
            {
                target.Data.Velocity = velocity;
                target.AngularVelocity = spin;
            }
        }
        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
    }

    private bool CanTakeForces() => body is not null && !isKinematicValue;

    private void AccumulateForce(Vector3 force, Vector3 torque)
    {
        pendingForce += force;
        pendingTorque += torque;
        body!.SetActivationState(true);
    }
}
