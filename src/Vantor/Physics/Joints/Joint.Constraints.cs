using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Vantor.Physics;

public abstract partial class Joint
{
    /// <summary>The Jitter body of this object's <see cref="Rigidbody"/>; constraints take it as their second body.</summary>
    private protected RigidBody OwnBody => builtOwn!;

    /// <summary>The connected Jitter body, or the world's fixed body.</summary>
    private protected RigidBody OtherBody => builtOther!;

    private protected Jitter2.World JitterWorld => world!.World;

    private protected bool IsBuilt => builtOwn is not null;

    /// <summary>The orientation this body has in the rest pose, given where the connected body is now (world space).</summary>
    private protected Quaternion RestOrientation => Quaternion.Normalize((Quaternion)OtherBody.Orientation * restRotation);

    /// <summary>The anchor on this body, world space, as the bodies are now.</summary>
    private protected Vector3 OwnAnchorWorld => FromBody(OwnBody, ownAnchorInBody);

    /// <summary>The connected anchor, world space, as the bodies are now.</summary>
    private protected Vector3 OtherAnchorWorld => FromBody(OtherBody, otherAnchorInBody);

    /// <summary>
    /// Creates the constraints that keep the anchors together (called with the bodies where they are now), with
    /// <paramref name="ownAnchor"/> and <paramref name="otherAnchor"/> the two joint points in world space.
    /// </summary>
    private protected abstract void CreateLinear(Vector3 ownAnchor, Vector3 otherAnchor);

    /// <summary>
    /// Creates the constraints on the relative rotation, called while this body is turned to its rest pose
    /// (<paramref name="restOrientation"/>, world space) so that the rest pose is their zero.
    /// </summary>
    private protected abstract void CreateAngular(Quaternion restOrientation);

    /// <summary>Sums of squared impulses (N·s, N·m·s) of the last substep, linear and angular.</summary>
    private protected abstract void MeasureImpulses(out float linearSquared, out float angularSquared);

    /// <summary>Torque (N·m) this joint applies itself (springs), added to the solver's for breaking.</summary>
    private protected virtual float ExtraTorque => 0f;

    /// <summary>Runs before each world step once the constraints exist (springs, drives).</summary>
    private protected virtual void BeforeSolve(float deltaTime) { }

    /// <summary>Runs after each world step the joint survived (limit bounces).</summary>
    private protected virtual void AfterSolve(float deltaTime) { }

    private protected T Add<T>() where T : Constraint, new()
    {
        var constraint = JitterWorld.CreateConstraint<T>(OtherBody, OwnBody);
        constraints.Add(constraint);
        return constraint;
    }

    /// <summary>Keeps the relative rotation of the rest pose; call while this body is turned to it.</summary>
    private protected FixedAngle AddWeld()
    {
        var weld = Add<FixedAngle>();
        weld.Initialize();
        weld.Softness = JointTuning.AngularSoftness;
        return weld;
    }

    /// <summary>The line through the joint points along <paramref name="localAxis"/> (this object's space) as the bodies are now.</summary>
    private protected HingeLine HingeAbout(Vector3 localAxis) =>
        new(OwnBody, OtherBody, Turn(OwnBody.Orientation, localAxis), OwnAnchorWorld, OtherAnchorWorld);

    /// <summary>Keeps the two anchors (world space) together.</summary>
    private protected BallSocket AddBallSocket(Vector3 ownAnchor, Vector3 otherAnchor)
    {
        var socket = Add<BallSocket>();
        socket.Initialize(otherAnchor);
        socket.Anchor2 = ownAnchor;
        socket.Softness = JointTuning.LinearSoftness;
        return socket;
    }

    /// <summary>A world axis of the joint frame: <paramref name="local"/> turned by this body's orientation.</summary>
    private protected static Vector3 Turn(Quaternion orientation, Vector3 local) => Vector3.Normalize(Vector3.Transform(local, orientation));

    /// <summary>Drops references to constraints that were just removed.</summary>
    private protected abstract void OnTeardown();

    private static Vector3 ToBody(RigidBody body, Vector3 world) =>
        Vector3.Transform(world - (Vector3)body.Position, Quaternion.Conjugate(body.Orientation));

    private static Vector3 FromBody(RigidBody body, Vector3 local) => (Vector3)body.Position + Vector3.Transform(local, (Quaternion)body.Orientation);
}
