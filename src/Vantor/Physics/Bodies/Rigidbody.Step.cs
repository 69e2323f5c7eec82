using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

public sealed partial class Rigidbody
{
    private Vector3 lastValidPosition;
    private Quaternion lastValidOrientation = Quaternion.Identity;

    /// <summary>Velocities at the start of the current step, for the closing speed of new contacts.</summary>
    internal Vector3 PreStepVelocity { get; private set; }

    internal Vector3 PreStepAngularVelocity { get; private set; }

    internal Vector3 PreStepCenterOfMass { get; private set; }

    /// <summary>Step 1: follows code that moved the transform, re-places moved child colliders, sets kinematic velocities.</summary>
    internal void PrepareStep(float deltaTime)
    {
        var target = body!;
        var own = transform;
        movedThisStep = false;
        if (own.hasChanged)
            FollowTransform(own);
        var rebuilt = false;
        foreach (var collider in colliders)
            rebuilt |= FollowCollider(collider, own);
        if (rebuilt)
            RefreshMassProperties();
        if (isKinematicValue)
            SetKinematicVelocities(target, deltaTime);
        ApplyDrag(target, deltaTime);
        ApplyMaterials(target);
        ChooseDetection(target, deltaTime);
        PreStepVelocity = target.Velocity;
        PreStepAngularVelocity = target.AngularVelocity;
        PreStepCenterOfMass = target.Position;
    }

    /// <summary>Clears the change flags that <see cref="PrepareStep"/> read; done after every host looked at them.</summary>
    internal void ClearChangeFlags()
    {
        transform.hasChanged = false;
        foreach (var collider in colliders)
            collider.transform.hasChanged = false;
    }

    /// <summary>Step 4: kinematic arrival, angular speed limit, NaN recovery, then the pose write-back.</summary>
    internal void FinishStep()
    {
        var target = body!;
        if (isKinematicValue)
            ArriveAtTarget(target);
        else if (target.IsActive)
            GuardState(target);
        if (target.IsActive || movedThisStep)
        {
            Quaternion orientation = target.Orientation;
            transform.SetWorldPoseFromSimulation((Vector3)target.Position - Vector3.Transform(centerOfMassValue, orientation), orientation);
        }
    }

    private void GuardState(RigidBody target)
    {
        if (!StateIsFinite(target))
        {
            Debug.LogError($"Rigidbody {name}: the simulation produced an invalid state; restoring the last valid one and stopping the body.");
            target.Position = lastValidPosition;
            target.Orientation = lastValidOrientation;
            target.Velocity = JVector.Zero;
            target.AngularVelocity = JVector.Zero;
            return;
        }
        Vector3 spin = target.AngularVelocity;
        var speed = spin.Length();
        if (speed > maxAngularVelocityValue)
            target.AngularVelocity = spin * (maxAngularVelocityValue / speed);
        RememberValidState(target);
    }

    private void RememberValidState(RigidBody target)
    {
        lastValidPosition = target.Position;
        lastValidOrientation = target.Orientation;
    }

    private static bool StateIsFinite(RigidBody target) =>
        BodyMath.IsFinite(target.Position) && BodyMath.IsFinite(target.Velocity) && BodyMath.IsFinite(target.AngularVelocity)
        && BodyMath.IsFinite((Quaternion)target.Orientation);

    /// <summary>
    /// Drag as Jitter's per-step damping factor: multiplying by 1 − c·dt/(1 + c·dt) is multiplying by 1/(1 + c·dt).
    /// Only touched when the drag or the step changes, so resting bodies can still fall asleep.
    /// </summary>
    private void ApplyDrag(RigidBody target, float deltaTime)
    {
        var linear = dragValue * deltaTime / (1f + dragValue * deltaTime);
        var angular = angularDragValue * deltaTime / (1f + angularDragValue * deltaTime);
        if (target.Damping != (linear, angular))
            target.Damping = (linear, angular);
    }
}
