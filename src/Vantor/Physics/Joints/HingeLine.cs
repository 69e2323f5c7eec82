using System.Numerics;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>
/// The line two jointed bodies turn against each other about, as they are now: a world axis and the joint point on
/// each body. Turning a body about it also swings its centre of mass round the point, as the joint would.
/// </summary>
internal readonly record struct HingeLine(RigidBody Own, RigidBody Other, Vector3 Axis, Vector3 OwnPivot, Vector3 OtherPivot)
{
    /// <summary>Rad/s of this body relative to the other about the axis.</summary>
    public float Spin => Vector3.Dot((Vector3)Own.AngularVelocity - (Vector3)Other.AngularVelocity, Axis);

    /// <summary>1/kg·m² of the two bodies turning against each other about the line.</summary>
    public float InverseInertia => JointMath.HingeInverseInertia(Own, Axis, OwnPivot) + JointMath.HingeInverseInertia(Other, Axis, OtherPivot);

    /// <summary>An angular impulse (N·m·s) about the line: +impulse on this body, −impulse on the other.</summary>
    public void Turn(float impulse)
    {
        if (!float.IsFinite(impulse))
            return;
        JointMath.TurnAboutPivot(Own, Axis, OwnPivot, impulse * JointMath.HingeInverseInertia(Own, Axis, OwnPivot));
        JointMath.TurnAboutPivot(Other, Axis, OtherPivot, -impulse * JointMath.HingeInverseInertia(Other, Axis, OtherPivot));
    }

    /// <summary>
    /// Jitter's angular limits act only once the hinge is past them, so a fast swing would run through by up to one
    /// step's travel: slow an approach so that this step ends on the limit instead.
    /// </summary>
    /// <param name="angle">Degrees now; <paramref name="min"/> and <paramref name="max"/> the limits in degrees.</param>
    public void StopShortOfLimit(float angle, float min, float max, float deltaTime)
    {
        var spin = Spin;
        var room = (spin > 0f ? max - angle : min - angle) * (MathF.PI / 180f);
        var allowed = room / deltaTime;
        var reaches = spin > 0f ? spin > allowed && room >= 0f : spin < allowed && room <= 0f;
        if (reaches)
            Turn((allowed - spin) / InverseInertia);
    }
}
