using System.Numerics;

namespace Vantor.Physics;

/// <summary>
/// Sweeps a sphere against a box in closed form: the sphere's centre is a ray against the box rounded by the radius
/// (six faces pushed out, twelve edge cylinders, eight corner balls). The general support-map sweep iterates to the
/// same answer; a wheel's ground is mostly boxes, so its probes take this path.
/// </summary>
public static class SphereBoxSweep
{
    private const float Parallel = 1e-9f;

    /// <summary>
    /// Where a sphere of <paramref name="radius"/> starting at <paramref name="origin"/> and moving along
    /// <paramref name="unit"/> (unit length) first touches the box centred at <paramref name="boxCenter"/> turned by
    /// <paramref name="boxRotation"/> with <paramref name="halfExtents"/>, no further than <paramref name="limit"/>.
    /// <paramref name="distance"/> is how far the centre moved, <paramref name="surfaceNormal"/> points out of the box at
    /// the touch. False when the sphere misses, or already overlaps the box at the start.
    /// </summary>
    public static bool Cast(Vector3 boxCenter, Quaternion boxRotation, Vector3 halfExtents, Vector3 origin, float radius, Vector3 unit, float limit,
        out float distance, out Vector3 surfaceNormal)
    {
        distance = 0f;
        surfaceNormal = Vector3.Zero;
        Quaternion toBox = Quaternion.Conjugate(boxRotation);
        Vector3 start = Vector3.Transform(origin - boxCenter, toBox);
        Vector3 direction = Vector3.Transform(unit, toBox);
        Vector3 half = halfExtents;
        if (Vector3.DistanceSquared(start, Vector3.Clamp(start, -half, half)) <= radius * radius)
            return false;

        // Each axis with the two after it in turn (x: y, z; y: z, x; z: x, y), as scalars: indexing a vector by a
        // variable is far slower than its named components.
        var x = new SweepAxis(start.X, direction.X, half.X);
        var y = new SweepAxis(start.Y, direction.Y, half.Y);
        var z = new SweepAxis(start.Z, direction.Z, half.Z);
        float best = float.PositiveInfinity;
        best = MathF.Min(best, FaceEntry(x, y, z, radius));
        best = MathF.Min(best, EdgeEntry(x, y, z, radius));
        best = MathF.Min(best, FaceEntry(y, z, x, radius));
        best = MathF.Min(best, EdgeEntry(y, z, x, radius));
        best = MathF.Min(best, FaceEntry(z, x, y, radius));
        best = MathF.Min(best, EdgeEntry(z, x, y, radius));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            best = MathF.Min(best, BallEntry(start - point, direction, radius));
        }
        if (!(best <= limit))
            return false;

        Vector3 centre = start + direction * best;
        Vector3 outward = centre - Vector3.Clamp(centre, -half, half);
        float length = outward.Length();
        if (!(length > 0f))
            return false;
        distance = best;
        surfaceNormal = Vector3.Transform(outward / length, boxRotation);
        return true;
    }

    /// <summary>Entry through the two faces across <paramref name="along"/>, pushed out by the radius.</summary>
    private static float FaceEntry(SweepAxis along, SweepAxis u, SweepAxis v, float radius)
    {
        float direction = along.Direction;
        if (MathF.Abs(direction) < Parallel)
            return float.PositiveInfinity;
        float plane = direction < 0f ? along.Half + radius : -(along.Half + radius);
        float t = (plane - along.Start) / direction;
        if (t < 0f)
            return float.PositiveInfinity;
        if (MathF.Abs(u.At(t)) > u.Half || MathF.Abs(v.At(t)) > v.Half)
            return float.PositiveInfinity;
        return t;
    }

    /// <summary>Entry through the four edge cylinders that run along <paramref name="along"/>; <paramref name="u"/> and <paramref name="v"/> span their cross-section.</summary>
    private static float EdgeEntry(SweepAxis along, SweepAxis u, SweepAxis v, float radius)
    {
        float du = u.Direction, dv = v.Direction;
        float a = du * du + dv * dv;
        if (a < Parallel)
            return float.PositiveInfinity;
        float best = float.PositiveInfinity;
        for (int edge = 0; edge < 4; edge++)
        {
            float pu = u.Start - ((edge & 1) == 0 ? -u.Half : u.Half);
            float pv = v.Start - ((edge & 2) == 0 ? -v.Half : v.Half);
            float t = FirstRoot(a, pu * du + pv * dv, pu * pu + pv * pv - radius * radius);
            if (t < best && MathF.Abs(along.At(t)) <= along.Half)
                best = t;
        }
        return best;
    }

    /// <summary>Entry into a ball of <paramref name="radius"/> round the origin, from <paramref name="start"/> relative to it.</summary>
    private static float BallEntry(Vector3 start, Vector3 direction, float radius) =>
        FirstRoot(1f, Vector3.Dot(start, direction), start.LengthSquared() - radius * radius);

    /// <summary>The smaller non-negative root of a·t² + 2·b·t + c = 0 for a start outside (c &gt; 0); infinity if none.</summary>
    private static float FirstRoot(float a, float b, float c)
    {
        if (b >= 0f || c < 0f)
            return float.PositiveInfinity;
        float discriminant = b * b - a * c;
        if (discriminant < 0f)
            return float.PositiveInfinity;
        return (-b - MathF.Sqrt(discriminant)) / a;
    }
}
