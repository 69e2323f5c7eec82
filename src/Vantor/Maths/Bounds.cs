using System.Numerics;

namespace Vantor;

/// <summary>Axis-aligned box in world space, stored as centre and half-size; mutable like a plain value.</summary>
public record struct Bounds
{
    private Vector3 _center;
    private Vector3 _extents;

    /// <summary>Box around <paramref name="center"/> with full edge lengths <paramref name="size"/>.</summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        _center = center;
        _extents = size * 0.5f;
    }

    public Vector3 center { readonly get => _center; set => _center = value; }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 extents { readonly get => _extents; set => _extents = value; }

    public Vector3 size { readonly get => _extents * 2f; set => _extents = value * 0.5f; }

    public Vector3 min { readonly get => _center - _extents; set => SetMinMax(value, max); }

    public Vector3 max { readonly get => _center + _extents; set => SetMinMax(min, value); }

    public void SetMinMax(Vector3 newMin, Vector3 newMax)
    {
        _extents = (newMax - newMin) * 0.5f;
        _center = newMin + _extents;
    }

    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other) => SetMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>Grows the size by <paramref name="amount"/> on every axis (half on each side).</summary>
    public void Expand(float amount) => Expand(new Vector3(amount));

    public void Expand(Vector3 amount) => _extents += amount * 0.5f;

    /// <summary>True for points inside or on the surface.</summary>
    public readonly bool Contains(Vector3 point) => point == ClosestPoint(point);

    /// <summary>True when the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 gap = Vector3.Abs(other._center - _center) - (other._extents + _extents);
        return gap.X <= 0f && gap.Y <= 0f && gap.Z <= 0f;
    }

    /// <summary>The point of the box nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>
    /// True when the ray hits the box; <paramref name="distance"/> is how far along the ray it enters (0 when the
    /// origin is inside).
    /// </summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        float enter = 0f;
        float exit = float.PositiveInfinity;
        Vector3 lower = min;
        Vector3 upper = max;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.origin[axis];
            float direction = ray.direction[axis];
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < lower[axis] || origin > upper[axis])
                {
                    distance = 0f;
                    return false;
                }

                continue;
            }

            float near = (lower[axis] - origin) / direction;
            float far = (upper[axis] - origin) / direction;
            if (near > far)
            {
                (near, far) = (far, near);
            }

            enter = MathF.Max(enter, near);
            exit = MathF.Min(exit, far);
            if (enter > exit)
            {
                distance = 0f;
                return false;
            }
        }

        distance = enter;
        return true;
    }
}
