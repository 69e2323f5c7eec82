using System.Numerics;

namespace Vantor;

/// <summary>
/// Infinite plane of the points p with Dot(normal, p) + distance = 0; the normal side is "positive".
/// Named like System.Numerics.Plane: files that import both namespaces should alias the one they mean.
/// </summary>
public readonly record struct Plane
{
    /// <summary>Plane with the given normal (normalised here) at signed distance d along -normal from the origin.</summary>
    public Plane(Vector3 inNormal, float d)
    {
        normal = Vec.Normalized(inNormal);
        distance = d;
    }

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = Vec.Normalized(inNormal);
        distance = -Vector3.Dot(normal, inPoint);
    }

    /// <summary>Plane through three points; the normal follows Cross(b - a, c - a).</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
        : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public Vector3 normal { get; }

    public float distance { get; }

    /// <summary>Signed distance in metres, positive on the normal side.</summary>
    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>
    /// True when the ray meets the plane ahead of its origin; <paramref name="enter"/> is the distance along the ray
    /// (negative when the plane lies behind, 0 when the ray runs parallel).
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        float approach = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(approach) < 1e-6f)
        {
            enter = 0f;
            return false;
        }

        enter = -GetDistanceToPoint(ray.origin) / approach;
        return enter > 0f;
    }
}
