using System.Numerics;
using Raylib_cs;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// A texture shown as a pie of its rectangle: a fan from the centre through the rectangle's edge, with a point at
/// each corner the pie passes, so the edges stay straight.
/// </summary>
internal static class RadialFillPainter
{
    /// <summary>Screen angle, degrees clockwise from straight up, of each origin (bottom, right, top, left).</summary>
    private static readonly float[] OriginAngles = [180f, 90f, 0f, 270f];

    public static void Draw(RaylibTexture texture, Rect rect, Rect uv, RadialFill fill, Raylib_cs.Color tint)
    {
        var amount = Math.Clamp(fill.amount, 0f, 1f);
        if (amount <= 0f || rect.width <= 0f || rect.height <= 0f)
            return;
        var start = OriginAngles[Math.Clamp(fill.origin, 0, 3)];
        var sweep = (fill.clockwise ? 1f : -1f) * amount * 360f;
        var halfWidth = rect.width * 0.5f;
        var halfHeight = rect.height * 0.5f;
        var corner = MathF.Atan2(halfWidth, halfHeight) * (180f / MathF.PI);
        Span<float> corners = [corner, 180f - corner, 180f + corner, 360f - corner];

        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = start;
        var direction = MathF.Sign(sweep);
        foreach (var cornerAngle in corners)
        {
            for (var wrap = 0; wrap < 2; wrap++)
            {
                var angle = cornerAngle + wrap * 360f * direction;
                var travelled = (angle - start) * direction;
                if (travelled > 0f && travelled < MathF.Abs(sweep))
                    InsertSorted(angles, ref count, angle, fill.clockwise);
            }
        }
        angles[count++] = start + sweep;

        var center = rect.center;
        Rlgl.SetTexture(texture.Id);
        // Triangles go in as quads with a repeated corner: raylib's batch keeps the bound texture only for quads.
        Rlgl.Begin(RlglMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < count; i++)
        {
            var a = EdgePoint(center, halfWidth, halfHeight, angles[i]);
            var b = EdgePoint(center, halfWidth, halfHeight, angles[i + 1]);
            // Raylib keeps 2D triangles that turn counter-clockwise on the screen.
            if (fill.clockwise)
                (a, b) = (b, a);
            Vertex(center, rect, uv);
            Vertex(a, rect, uv);
            Vertex(b, rect, uv);
            Vertex(b, rect, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void InsertSorted(Span<float> angles, ref int count, float angle, bool increasing)
    {
        var at = count;
        while (at > 1 && (increasing ? angles[at - 1] > angle : angles[at - 1] < angle))
        {
            angles[at] = angles[at - 1];
            at--;
        }
        angles[at] = angle;
        count++;
    }

    /// <summary>Where the ray from the centre at a screen angle (clockwise from up, GUI y down) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Vector2 center, float halfWidth, float halfHeight, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var reachX = MathF.Abs(direction.X) > 1e-6f ? halfWidth / MathF.Abs(direction.X) : float.MaxValue;
        var reachY = MathF.Abs(direction.Y) > 1e-6f ? halfHeight / MathF.Abs(direction.Y) : float.MaxValue;
        return center + direction * MathF.Min(reachX, reachY);
    }

    /// <summary>GUI uv runs from the top; engine textures are stored from the bottom row, hence 1 − v.</summary>
    private static void Vertex(Vector2 point, Rect rect, Rect uv)
    {
        var u = uv.x + (point.X - rect.x) / rect.width * uv.width;
        var v = uv.y + (point.Y - rect.y) / rect.height * uv.height;
        Rlgl.TexCoord2f(u, 1f - v);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
