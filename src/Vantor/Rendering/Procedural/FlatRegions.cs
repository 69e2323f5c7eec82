using System.Numerics;

namespace Vantor;

/// <summary>
/// Flat, upward-facing pieces of ground at y = 0 cut around a closed outline, so that surfaces laid side by side
/// each cover their own pixels once instead of being drawn over one another. Outlines are points (x, z) in order
/// round a shape that is star-shaped about the origin (every ray from the origin crosses it once), such as a
/// rectangle or a stadium centred on the origin. UVs are those a <see cref="Meshes.Plane"/> of side
/// <c>uvSpan</c> centred on the origin would have there, so a cut piece shows its texture where the whole plane did.
/// </summary>
public static class FlatRegions
{
    /// <summary>Adds the square of side <paramref name="size"/> centred on the origin, less the inside of <paramref name="outline"/>.</summary>
    public static void AddSquareOutside(MeshBuilder builder, IReadOnlyList<Vector2> outline, float size, float uvSpan, int subMesh = 0)
    {
        ArgumentNullException.ThrowIfNull(builder);
        CheckOutline(outline);
        float half = size / 2f;
        foreach (var point in outline)
        {
            if (MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)) > half)
                throw new ArgumentException($"The outline point {point} lies outside the square of side {size}.", nameof(outline));
        }
        Span<Vector2> corners = [new(half, half), new(-half, half), new(-half, -half), new(half, -half)];
        Span<Vector2> between = stackalloc Vector2[corners.Length];
        for (var i = 0; i < outline.Count; i++)
        {
            var from = outline[i];
            var to = outline[(i + 1) % outline.Count];
            int inner = Add(builder, from, uvSpan);
            int innerNext = Add(builder, to, uvSpan);
            int rim = Add(builder, OnSquare(from, half), uvSpan);
            int rimNext = Add(builder, OnSquare(to, half), uvSpan);
            // Square corners strictly inside this wedge go between the two rim points, fanned from the outline point.
            int count = CornersBetween(corners, from, to, between);
            int previous = rim;
            for (var k = 0; k < count; k++)
            {
                int corner = Add(builder, between[k], uvSpan);
                builder.AddTriangleFacing(inner, previous, corner, Vector3.UnitY, subMesh);
                previous = corner;
            }
            builder.AddTriangleFacing(inner, previous, rimNext, Vector3.UnitY, subMesh);
            builder.AddTriangleFacing(inner, rimNext, innerNext, Vector3.UnitY, subMesh);
        }
    }

    /// <summary>Adds the inside of <paramref name="outline"/> as a fan from the origin.</summary>
    public static void AddInside(MeshBuilder builder, IReadOnlyList<Vector2> outline, float uvSpan, int subMesh = 0)
    {
        ArgumentNullException.ThrowIfNull(builder);
        CheckOutline(outline);
        int centre = Add(builder, Vector2.Zero, uvSpan);
        int first = Add(builder, outline[0], uvSpan);
        int previous = first;
        for (var i = 1; i <= outline.Count; i++)
        {
            int next = i == outline.Count ? first : Add(builder, outline[i], uvSpan);
            builder.AddTriangleFacing(centre, previous, next, Vector3.UnitY, subMesh);
            previous = next;
        }
    }

    /// <summary>The corners of an axis-aligned rectangle centred on the origin, as an outline.</summary>
    public static Vector2[] Rectangle(Vector2 size) =>
        [new(size.X / 2f, size.Y / 2f), new(-size.X / 2f, size.Y / 2f), new(-size.X / 2f, -size.Y / 2f), new(size.X / 2f, -size.Y / 2f)];

    private static void CheckOutline(IReadOnlyList<Vector2> outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (outline.Count < 3)
            throw new ArgumentException($"An outline needs at least 3 points, got {outline.Count}.", nameof(outline));
        foreach (var point in outline)
        {
            if (point == Vector2.Zero || !float.IsFinite(point.X) || !float.IsFinite(point.Y))
                throw new ArgumentException($"Outline point {point} is not a finite point away from the origin.", nameof(outline));
        }
        // Seen from the origin, the outline must turn one way all round, exactly once.
        float turn = MathF.Sign(Cross(outline[0], outline[1]));
        float swept = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            if (turn == 0f || MathF.Sign(Cross(from, to)) != turn)
                throw new ArgumentException($"The outline is not star-shaped about the origin at point {i} ({from}).", nameof(outline));
            swept += Angle(from, to);
        }
        if (MathF.Abs(swept - 2f * MathF.PI) > 0.01f)
            throw new ArgumentException($"The outline goes {swept / (2f * MathF.PI):0.##} times round the origin, not once.", nameof(outline));
    }

    private static int Add(MeshBuilder builder, Vector2 point, float uvSpan) =>
        builder.AddVertex(new Vector3(point.X, 0f, point.Y), Vector3.UnitY, point / uvSpan + new Vector2(0.5f));

    private static Vector2 OnSquare(Vector2 point, float half) => point * (half / MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <returns>How many corners lie strictly between the rays through <paramref name="from"/> and <paramref name="to"/>, written in order from <paramref name="from"/>.</returns>
    private static int CornersBetween(ReadOnlySpan<Vector2> corners, Vector2 from, Vector2 to, Span<Vector2> between)
    {
        float turn = MathF.Sign(Cross(from, to));
        var count = 0;
        foreach (var corner in corners)
        {
            if (MathF.Sign(Cross(from, corner)) == turn && MathF.Sign(Cross(corner, to)) == turn)
                between[count++] = corner;
        }
        var ordered = between[..count];
        ordered.Sort((a, b) => Angle(from, a).CompareTo(Angle(from, b)));
        return count;
    }

    private static float Angle(Vector2 from, Vector2 to) => MathF.Atan2(MathF.Abs(Cross(from, to)), Vector2.Dot(from, to));
}
