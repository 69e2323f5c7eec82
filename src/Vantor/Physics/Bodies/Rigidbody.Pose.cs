using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

public sealed partial class Rigidbody
{
    /// <summary>How far (m) a kinematic body may end a step from its target before it is placed there.</summary>
    private const float ArrivalTolerance = 1e-5f;

    /// <summary>The rotation counterpart of <see cref="ArrivalTolerance"/>: about 0.05° between the two rotations.</summary>
    private const float ArrivalRotationDot = 0.9999999f;

    private bool hasTargetPosition;
    private Vector3 targetPosition;
    private bool hasTargetRotation;
    private Quaternion targetRotation = Quaternion.Identity;
    private bool movedThisStep;

    /// <summary>The transform origin the body is at, world space (not the centre of mass). Setting teleports.</summary>
    public Vector3 position
    {
        get => body is null ? transform.position : (Vector3)body.Position - Vector3.Transform(centerOfMassValue, rotation);
        set
        {
            if (!Finite(value, nameof(position)))
                return;
            transform.position = value;
            if (body is not null)
                Teleport(value, rotation);
        }
    }

    public Quaternion rotation
    {
        get => body is null ? transform.rotation : (Quaternion)body.Orientation;
        set
        {
            if (!BodyMath.IsFinite(value))
            {
                Debug.LogError($"Rigidbody {name}: refused the invalid rotation {value}.");
                return;
            }
            var origin = position;
            transform.rotation = value;
            if (body is not null)
                Teleport(origin, Quaternion.Normalize(value));
        }
    }

    /// <summary>Kinematic bodies travel there during the next step (pushing what is in the way); dynamic bodies are placed there.</summary>
    public void MovePosition(Vector3 target)
    {
        if (!Finite(target, nameof(MovePosition)))
            return;
        if (isKinematicValue)
        {
            hasTargetPosition = true;
            targetPosition = target;
            return;
        }
        position = target;
    }

    public void MoveRotation(Quaternion target)
    {
        if (!BodyMath.IsFinite(target))
        {
            Debug.LogError($"Rigidbody {name}: refused the invalid rotation {target} in MoveRotation.");
            return;
        }
        if (isKinematicValue)
        {
            hasTargetRotation = true;
            targetRotation = Quaternion.Normalize(target);
            return;
        }
        rotation = target;
    }

    private void FollowTransform(Transform own)
    {
        if (!isKinematicValue)
        {
            if (!PoseMatches(own))
                Teleport(own.position, own.rotation);
            return;
        }
        if (!hasTargetPosition)
        {
            hasTargetPosition = true;
            targetPosition = own.position;
        }
        if (!hasTargetRotation)
        {
            hasTargetRotation = true;
            targetRotation = own.rotation;
        }
    }

    private bool PoseMatches(Transform own)
    {
        var current = body!;
        Quaternion orientation = current.Orientation;
        var origin = (Vector3)current.Position - Vector3.Transform(centerOfMassValue, orientation);
        return Vector3.DistanceSquared(origin, own.position) < 1e-12f && MathF.Abs(Quaternion.Dot(orientation, own.rotation)) > 1f - 1e-9f;
    }

    private void Teleport(Vector3 origin, Quaternion orientation)
    {
        var current = body!;
        current.Orientation = orientation;
        current.Position = origin + Vector3.Transform(centerOfMassValue, orientation);
        current.SetActivationState(true);
        BodyWaker.WakeTouching(current);
        movedThisStep = true;
        RememberValidState(current);
    }

    private void SetKinematicVelocities(RigidBody target, float deltaTime)
    {
        if (!hasTargetPosition && !hasTargetRotation)
        {
            target.Velocity = JVector.Zero;
            target.AngularVelocity = JVector.Zero;
            return;
        }
        Quaternion orientation = target.Orientation;
        var goalRotation = hasTargetRotation ? targetRotation : orientation;
        var goalOrigin = hasTargetPosition ? targetPosition : (Vector3)target.Position - Vector3.Transform(centerOfMassValue, orientation);
        var goalCenter = goalOrigin + Vector3.Transform(centerOfMassValue, goalRotation);
        target.Velocity = (goalCenter - (Vector3)target.Position) / deltaTime;
        target.AngularVelocity = BodyMath.AngularVelocityBetween(orientation, goalRotation, deltaTime);
        targetPosition = goalOrigin;
        targetRotation = goalRotation;
        hasTargetPosition = hasTargetRotation = true;
        target.SetActivationState(true);
        movedThisStep = true;
    }

    // The step has carried the body to its target at the velocity set for it, short only by rounding. Placing it
    // discards the contacts of its body (Jitter drops a moved body's contacts), and with them the collisions of
    // this step, so only a body that missed its target by more than rounding is placed.
    private void ArriveAtTarget(RigidBody target)
    {
        if (!hasTargetPosition)
            return;
        var goalCenter = targetPosition + Vector3.Transform(centerOfMassValue, targetRotation);
        Quaternion orientation = target.Orientation;
        if (Vector3.DistanceSquared(goalCenter, (Vector3)target.Position) > ArrivalTolerance * ArrivalTolerance
            || MathF.Abs(Quaternion.Dot(orientation, targetRotation)) < ArrivalRotationDot)
        {
            target.Orientation = targetRotation;
            target.Position = goalCenter;
        }
        hasTargetPosition = hasTargetRotation = false;
    }
}
