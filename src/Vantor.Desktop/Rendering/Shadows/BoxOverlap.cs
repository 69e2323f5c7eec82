using System.Numerics;

namespace Vantor.Desktop;

internal static class BoxOverlap
{
    /// <summary>The box both boxes share; false if they do not meet.</summary>
    public static bool TryIntersect(Bounds a, Bounds b, out Bounds shared)
    {
        var min = Vector3.Max(a.min, b.min);
        var max = Vector3.Min(a.max, b.max);
        shared = default;
        if (min.X > max.X || min.Y > max.Y || min.Z > max.Z)
            return false;
        shared.SetMinMax(min, max);
        return true;
    }
}
