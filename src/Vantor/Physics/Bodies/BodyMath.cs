/*
 * Carries world-space vectors through a body's inertia tensor or its inverse, and finds the steady
 * spin that takes one rotation to another. Both inertia products rotate the vector into the body's
 * frame, multiply there and rotate back, because the tensor is held in that frame. No state is
 * kept.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>World-frame inertia products and the velocities that carry a body to a target pose.</summary>
internal static class BodyMath
{
    public static Vector3 ApplyInverseInertia(RigidBody body, Vector3 world)
    {
        var rotation = (Quaternion)body.Orientation;
        JVector local = Vector3.Transform(world, Quaternion.Conjugate(rotation));
        var inverse = body.InverseInertia;
        return Vector3.Transform(JVector.Transform(local, inverse), rotation);
    }

    public static Vector3 ApplyInertia(RigidBody body, Vector3 world)
    {
        var rotation = (Quaternion)body.Orientation;
        JVector local = Vector3.Transform(world, Quaternion.Conjugate(rotation));
        var inverse = body.InverseInertia;
        // The body exposes its inverse inertia, so the tensor itself is recovered by inverting it
        // again.
        JSymmetricMatrix.Inverse(inverse, out var inertia);
        return Vector3.Transform(JVector.Transform(local, inertia), rotation);
    }

    /// <summary>The angular velocity (rad/s, world) that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="deltaTime"/>.</summary>
    public static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float deltaTime)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        // q and -q are the same rotation; flipping takes the short way round, so a 10° turn does
        // not come out as 350°.
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sinHalf < 1e-9f)
            return Vector3.Zero;
        // A 90° turn in 0.02 s gives 1.571 rad, hence 78.5 rad/s.
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / deltaTime);
    }

    public static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    /// <summary>
    /// The length test also rejects a near-zero quaternion, which cannot be normalized into a
    /// rotation.
    /// </summary>
    public static bool IsFinite(Quaternion value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W) && value.LengthSquared() > 1e-12f;
}
