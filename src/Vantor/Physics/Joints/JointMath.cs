using System.Numerics;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>Effective inertia about a joint line, turning a body about it, and the implicit spring that hinges drive with.</summary>
internal static class JointMath
{
    /// <summary>1/kg·m² of a body turning about a world axis; zero for bodies that do not respond.</summary>
    public static float AngularInverseMass(RigidBody body, Vector3 axis) =>
        body.MotionType == MotionType.Dynamic ? Vector3.Dot(axis, BodyMath.ApplyInverseInertia(body, axis)) : 0f;

    /// <summary>
    /// 1/kg·m² of a body turning about a hinge line through <paramref name="pivot"/> (world): its own inertia about the
    /// axis plus the parallel-axis share m·r² of its centre of mass swinging round the pivot; zero for bodies that do not respond.
    /// </summary>
    public static float HingeInverseInertia(RigidBody body, Vector3 axis, Vector3 pivot)
    {
        var own = AngularInverseMass(body, axis);
        if (!(own > 0f))
            return 0f;
        var arm = (Vector3)body.Position - pivot;
        var swing = body.Mass * (arm - axis * Vector3.Dot(arm, axis)).LengthSquared();
        return 1f / (1f / own + swing);
    }

    /// <summary>Changes a body's spin about a hinge line through <paramref name="pivot"/>, moving its centre of mass round the pivot with it.</summary>
    public static void TurnAboutPivot(RigidBody body, Vector3 axis, Vector3 pivot, float deltaSpin)
    {
        if (body.MotionType != MotionType.Dynamic || deltaSpin == 0f)
            return;
        var spin = axis * deltaSpin;
        body.AngularVelocity = (Vector3)body.AngularVelocity + spin;
        body.Velocity = (Vector3)body.Velocity + Vector3.Cross(spin, (Vector3)body.Position - pivot);
        body.SetActivationState(true);
    }

    /// <summary>
    /// The impulse of a spring-damper over one step, solved implicitly (backward Euler) so that stiff springs on
    /// light bodies stay stable at the fixed step: v' = (v + dt·w·k·e) / (1 + dt·w·(c + dt·k)), impulse = (v' − v) / w.
    /// </summary>
    /// <param name="error">Target minus current position (m or rad).</param>
    /// <param name="velocity">Rate of the current position (m/s or rad/s).</param>
    /// <param name="inverseMass">Combined inverse mass (or inertia) of both bodies along the axis.</param>
    public static float SpringImpulse(float error, float velocity, float inverseMass, float stiffness, float damping, float deltaTime)
    {
        if (!(inverseMass > 0f))
            return 0f;
        var h = deltaTime * inverseMass;
        var next = (velocity + h * stiffness * error) / (1f + h * (damping + deltaTime * stiffness));
        return (next - velocity) / inverseMass;
    }
}
