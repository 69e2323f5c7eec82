/*
 * Creates the solver constraints lazily and keeps them in step with the bodies. Before each world
 * step EnsureBuilt compares the current bodies and centres of mass with those recorded at the last
 * build, and tears down and rebuilds on a difference or a pending Rebuild request. Only then does
 * BeforeSolve run. A non-null builtOwn marks the joint as built, and the other partial members
 * rely on it.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Vantor.Physics;

public abstract partial class Joint
{
    private readonly List<Constraint> constraints = new();
    private bool needsBuild;
    private bool reanchor;
    private RigidBody? builtOwn;
    private RigidBody? builtOther;
    private Vector3 builtOwnCenter;
    private Vector3 builtOtherCenter;
    private Vector3 ownAnchorInBody;
    private Vector3 otherAnchorInBody;
    private JointCollisionFilter? ignoringFilter;

    void IPhysicsStepListener.OnPhysicsStep(float deltaTime)
    {
        if (broken || !EnsureBuilt())
            return;
        BeforeSolve(deltaTime);
    }

    /// <summary>Marks the constraints for rebuilding at the next step, after a change to the joint's layout.</summary>
    private protected void Rebuild(bool reanchorConnected)
    {
        needsBuild = true;
        // Requests add up until the next build, so a later call with false does not cancel an
        // earlier re-anchoring.
        reanchor |= reanchorConnected && autoConfigure;
    }

    private bool EnsureBuilt()
    {
        var own = GetComponent<Rigidbody>();
        // A null connected body is valid and means the world; a connected body that is not
        // simulated suspends the joint until it is again.
        if (own is null || !own.IsSimulated || connected is { IsSimulated: false } || (connected is not null && connected.IsDestroyed))
        {
            if (own is null)
                ReportSetupError("needs a Rigidbody on its object");
            Teardown();
            return false;
        }
        if (ReferenceEquals(own, connected))
        {
            ReportSetupError("cannot connect a body to itself");
            Teardown();
            return false;
        }
        var ownBody = own.Body;
        var otherBody = connected?.Body ?? world!.World.NullBody;
        // The centres of mass are compared because the anchors are stored relative to the body
        // position, and moving a centre would leave them stale.
        var current = !needsBuild && builtOwn == ownBody && builtOther == otherBody && builtOwnCenter == own.centerOfMass
            && builtOtherCenter == (connected?.centerOfMass ?? Vector3.Zero) && constraints.TrueForAll(static c => c.IsValid);
        if (current)
            return true;
        Teardown();
        Build(own, ownBody, otherBody);
        return true;
    }

    private void Build(Rigidbody own, RigidBody ownBody, RigidBody otherBody)
    {
        var ownAnchor = transform.TransformPoint(anchorValue);
        // Placed automatically only while that is still on: a connected anchor set with it off stays as set.
        if (reanchor && autoConfigure)
            connectedAnchorValue = connected is null ? ownAnchor : connected.transform.InverseTransformPoint(ownAnchor);
        var otherAnchor = connected is null ? connectedAnchorValue : connected.transform.TransformPoint(connectedAnchorValue);
        // Set before the constraints are created, since Add and RestOrientation read both bodies
        // through these fields.
        builtOwn = ownBody;
        builtOther = otherBody;
        builtOwnCenter = own.centerOfMass;
        builtOtherCenter = connected?.centerOfMass ?? Vector3.Zero;
        needsBuild = false;
        reanchor = false;
        ownAnchorInBody = ToBody(ownBody, ownAnchor);
        otherAnchorInBody = ToBody(otherBody, otherAnchor);

        CreateLinear(ownAnchor, otherAnchor);
        var current = ownBody.Orientation;
        // Angular constraints take the pose at creation as their zero, so the body is turned to
        // rest for the call and then put back where it was.
        ownBody.Orientation = RestOrientation;
        CreateAngular(RestOrientation);
        ownBody.Orientation = current;

        if (!enableCollisionValue && connected is not null)
        {
            ignoringFilter = JointCollisionFilter.Of(JitterWorld);
            ignoringFilter.Ignore(JitterWorld, ownBody, otherBody);
        }
        ownBody.SetActivationState(true);
        otherBody.SetActivationState(true);
    }

    private void Teardown()
    {
        if (builtOwn is null)
            return;
        foreach (var constraint in constraints)
        {
            // A constraint may already be invalid, and only valid ones are removed from the world.
            if (constraint.IsValid)
                JitterWorld.Remove(constraint);
        }
        constraints.Clear();
        // Needs both body references, so it comes before they are cleared.
        ignoringFilter?.Restore(builtOwn, builtOther!);
        ignoringFilter = null;
        if (builtOwn.IsValid)
            builtOwn.SetActivationState(true);
        // The other body may be the world's fixed one, and a static body is not woken.
        if (builtOther!.IsValid && builtOther.MotionType != MotionType.Static)
            builtOther.SetActivationState(true);
        builtOwn = null;
        builtOther = null;
        currentForce = 0f;
        currentTorque = 0f;
        OnTeardown();
    }
}
