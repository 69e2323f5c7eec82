using System.Numerics;

namespace Vantor.Desktop;

/// <summary>Where a world box lands on a camera's viewport, for splitting large draws by what reaches their parts.</summary>
internal static class ScreenProjection
{
    /// <summary>Corner pairs (bit indices of <see cref="Corner"/>) along the twelve edges of a box.</summary>
    private static ReadOnlySpan<byte> Edges => [0, 1, 2, 3, 4, 5, 6, 7, 0, 2, 1, 3, 4, 6, 5, 7, 0, 4, 1, 5, 2, 6, 3, 7];

    /// <summary>
    /// The pixels the part of <paramref name="box"/> in front of the near plane can cover, a pixel wider on each
    /// side than its outline so that rounding never leaves a sliver out; empty if none of it is in front.
    /// </summary>
    public static ScreenRect Of(Bounds box, CameraView view, ScreenRect viewport)
    {
        Span<Vector4> clip = stackalloc Vector4[8];
        for (var i = 0; i < 8; i++)
            clip[i] = Vector4.Transform(new Vector4(Corner(box, i), 1f), view.ViewProjection);

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var point in clip)
        {
            if (InFront(point) >= 0f)
                Include(point, ref min, ref max);
        }
        var edges = Edges;
        for (var e = 0; e < edges.Length; e += 2)
        {
            var a = clip[edges[e]];
            var b = clip[edges[e + 1]];
            var (da, db) = (InFront(a), InFront(b));
            if ((da < 0f) == (db < 0f))
                continue;
            Include(Vector4.Lerp(a, b, da / (da - db)), ref min, ref max);
        }
        if (min.X > max.X)
            return default;

        var pixels = view.PixelRect;
        var rect = new ScreenRect(
            (int)MathF.Floor(pixels.x + (min.X * 0.5f + 0.5f) * pixels.width) - 1,
            (int)MathF.Floor(pixels.y + (min.Y * 0.5f + 0.5f) * pixels.height) - 1,
            (int)MathF.Ceiling(pixels.x + (max.X * 0.5f + 0.5f) * pixels.width) + 1,
            (int)MathF.Ceiling(pixels.y + (max.Y * 0.5f + 0.5f) * pixels.height) + 1);
        return rect.Intersect(viewport);
    }

    /// <summary>How far in front of the near plane (clip z = −w) a clip-space point is; negative behind it.</summary>
    private static float InFront(Vector4 clip) => clip.Z + clip.W;

    /// <summary>On or in front of the near plane w is at least the near distance, so the division is safe.</summary>
    private static void Include(Vector4 clip, ref Vector2 min, ref Vector2 max)
    {
        var w = MathF.Max(clip.W, 1e-6f);
        var ndc = new Vector2(Math.Clamp(clip.X / w, -1f, 1f), Math.Clamp(clip.Y / w, -1f, 1f));
        min = Vector2.Min(min, ndc);
        max = Vector2.Max(max, ndc);
    }

    private static Vector3 Corner(Bounds box, int index)
    {
        var (low, high) = (box.min, box.max);
        return new Vector3((index & 1) != 0 ? high.X : low.X, (index & 2) != 0 ? high.Y : low.Y, (index & 4) != 0 ? high.Z : low.Z);
    }
}
