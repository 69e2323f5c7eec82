using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// White shapes with soft edges for the touch controls, tinted by their widgets: rounded faces drawn at the size
/// they are shown (so their corners stay round), a pedal with grooves, an arrow and a steering wheel. Each shape is
/// a signed distance in pixels (negative inside; y up from the lower-left corner, as the texture's rows are stored),
/// turned into coverage over about one pixel at its edge.
/// </summary>
public static class TouchTextures
{
    private const float GrooveShare = 0.3f;

    /// <summary>The share of a pedal's height, from its top, kept smooth for its caption.</summary>
    private const float CaptionShare = 0.24f;

    /// <summary>A rounded rectangle of <paramref name="width"/>×<paramref name="height"/> pixels.</summary>
    public static Texture2D Face(int width, int height, float radius) =>
        Paint($"Touch face {width}x{height}", width, height, point => Coverage(RoundedBox(point, new Vector2(width, height), radius)));

    /// <summary>A rounded pedal with grooves across it, which show through at <see cref="GrooveShare"/> of its alpha.</summary>
    public static Texture2D Pedal(int width, int height)
    {
        var size = new Vector2(width, height);
        float pitch = height / 6f;
        return Paint($"Touch pedal {width}x{height}", width, height, point =>
        {
            // The grooves keep off the top, where the caption is.
            bool inGroove = point.Y < (1f - CaptionShare) * height
                && MathF.Abs(MathF.IEEERemainder(point.Y - height / 2f, pitch)) < pitch * 0.12f
                && MathF.Abs(point.X - width / 2f) < width * 0.34f;
            return Coverage(RoundedBox(point, size, width * 0.18f)) * (inGroove ? GrooveShare : 1f);
        });
    }

    /// <summary>A triangle pointing left or right, filling a square of <paramref name="size"/> pixels with a margin.</summary>
    public static Texture2D Arrow(int size, bool pointsLeft)
    {
        float margin = size * 0.18f;
        var tip = new Vector2(pointsLeft ? margin : size - margin, size / 2f);
        var baseTop = new Vector2(pointsLeft ? size - margin : margin, size - margin);
        var baseBottom = baseTop with { Y = margin };
        return Paint($"Touch arrow {(pointsLeft ? "left" : "right")}", size, size, point => Coverage(Triangle(point, tip, baseTop, baseBottom)));
    }

    /// <summary>A steering wheel: a rim, a hub and three spokes (left, right and down), filling a square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Wheel(int size)
    {
        float radius = size / 2f - 1f;
        var centre = new Vector2(size / 2f);
        float rimWidth = radius * 0.16f;
        return Paint("Touch steering wheel", size, size, point =>
        {
            var offset = point - centre;
            float fromCentre = offset.Length();
            float rim = MathF.Abs(fromCentre - (radius - rimWidth / 2f)) - rimWidth / 2f;
            float hub = fromCentre - radius * 0.24f;
            float across = MathF.Abs(offset.Y) - radius * 0.07f;
            float sideSpokes = MathF.Max(across, fromCentre - radius + rimWidth / 2f);
            float downSpoke = MathF.Max(MathF.Abs(offset.X) - radius * 0.08f, MathF.Max(offset.Y, fromCentre - radius + rimWidth / 2f));
            return Coverage(MathF.Min(MathF.Min(rim, hub), MathF.Min(sideSpokes, downSpoke)));
        });
    }

    /// <param name="alpha">The coverage of the pixel whose centre is at the point, pixels from the lower-left corner.</param>
    private static Texture2D Paint(string name, int width, int height, Func<Vector2, float> alpha)
    {
        var texture = new Texture2D(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha(new Vector2(x + 0.5f, y + 0.5f))));
        }
        texture.Apply();
        return texture;
    }

    private static float Coverage(float distance) => Mathf.Clamp01(0.5f - distance);

    private static float RoundedBox(Vector2 point, Vector2 size, float radius)
    {
        var half = size / 2f - new Vector2(1f);
        var q = Vector2.Abs(point - size / 2f) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance to a convex triangle: the largest of the distances beyond its three edges.</summary>
    private static float Triangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        float winding = MathF.Sign(Cross(b - a, c - a));
        return MathF.Max(Beyond(point, a, b, winding), MathF.Max(Beyond(point, b, c, winding), Beyond(point, c, a, winding)));
    }

    private static float Beyond(Vector2 point, Vector2 from, Vector2 to, float winding)
    {
        var edge = to - from;
        return -winding * Cross(edge, point - from) / edge.Length();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
