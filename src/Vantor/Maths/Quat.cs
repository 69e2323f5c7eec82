using System.Numerics;

namespace Vantor;

/// <summary>
/// Rotations in the engine's frame (+X right, +Y up, +Z forward, left-handed), angles in degrees.
/// A positive angle about +Y turns +Z toward +X, about +X tilts +Z down, about +Z turns +X toward +Y.
/// In this frame those senses coincide with System.Numerics' axis-angle maths, so quaternions from here and
/// from <see cref="Quaternion"/> mix freely; compose with <c>a * b</c> meaning "b first, then a".
/// </summary>
public static class Quat
{
    private const double GimbalLockThreshold = 1e-6;

    public static Quaternion identity => Quaternion.Identity;

    /// <summary>Rotation by z degrees about Z, then x about X, then y about Y (world axes).</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    public static Quaternion Euler(Vector3 eulerDegrees) => Euler(eulerDegrees.X, eulerDegrees.Y, eulerDegrees.Z);

    /// <summary>Rotation of <paramref name="degrees"/> about <paramref name="axis"/> (normalised here); identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        Vector3 unitAxis = Vec.Normalized(axis);
        return unitAxis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unitAxis, degrees * Mathf.Deg2Rad);
    }

    /// <summary>
    /// Euler angles in degrees, each in [0, 360), such that <c>Euler(EulerAngles(q))</c> is the same rotation as q.
    /// At ±90° pitch, where yaw and roll share an axis, roll is reported as 0.
    /// </summary>
    public static Vector3 EulerAngles(Quaternion q)
    {
        double length = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        if (length < GimbalLockThreshold)
        {
            return Vector3.Zero;
        }

        double x = q.X / length, y = q.Y / length, z = q.Z / length, w = q.W / length;
        // Entries of the rotation matrix R = Ry * Rx * Rz acting on column vectors.
        double r02 = 2 * (x * z + w * y);
        double r10 = 2 * (x * y + w * z);
        double r11 = 1 - 2 * (x * x + z * z);
        double r12 = 2 * (y * z - w * x);
        double r22 = 1 - 2 * (x * x + y * y);
        double r00 = 1 - 2 * (y * y + z * z);
        double r01 = 2 * (x * y - w * z);

        double cosPitch = Math.Sqrt(r10 * r10 + r11 * r11);
        double pitch = Math.Atan2(-r12, cosPitch);
        double yaw, roll;
        if (cosPitch > GimbalLockThreshold)
        {
            yaw = Math.Atan2(r02, r22);
            roll = Math.Atan2(r10, r11);
        }
        else
        {
            yaw = Math.Atan2(-r12 * r01, r00);
            roll = 0;
        }

        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    /// <summary>
    /// Rotation whose forward (+Z) is <paramref name="forward"/> and whose up is as close to <paramref name="upwards"/> as
    /// possible. Identity for a zero forward; when forward is parallel to upwards, the shortest turn from +Z is used.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = Vec.Normalized(forward);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        Vector3 r = Vec.Normalized(Vector3.Cross(upwards, f));
        if (r == Vector3.Zero)
        {
            return FromToRotation(Vector3.UnitZ, f);
        }

        Vector3 u = Vector3.Cross(f, r);
        // System.Numerics matrices are row-vector: each row is the image of one basis axis.
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Shortest rotation turning the direction of <paramref name="from"/> onto that of <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = Vec.Normalized(from);
        Vector3 b = Vec.Normalized(to);
        if (a == Vector3.Zero || b == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        float dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            // Opposite directions: any axis perpendicular to a gives a half turn.
            Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, a);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        Vector3 cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    /// <summary>Spherical interpolation along the shorter arc, t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    /// <summary>Normalised linear interpolation along the shorter arc, t clamped to [0, 1]; cheaper than Slerp.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Turns from toward to by at most maxDegreesDelta, without overshooting.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>Angle in degrees (0..180) of the smallest rotation taking a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-6f ? 0f : 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    public static Quaternion Inverse(Quaternion q) => Quaternion.Inverse(q);

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    public static Vector3 Forward(Quaternion q) => Rotate(q, Vector3.UnitZ);

    public static Vector3 Right(Quaternion q) => Rotate(q, Vector3.UnitX);

    public static Vector3 Up(Quaternion q) => Rotate(q, Vector3.UnitY);

    private static float WrapDegrees(double radians)
    {
        double degrees = radians * (180.0 / Math.PI);
        degrees -= Math.Floor(degrees / 360.0) * 360.0;
        float wrapped = (float)degrees;
        return wrapped >= 360f ? 0f : wrapped;
    }
}
