using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A flat closed road: two straights along Z joined by half circles, as one strip whose texture v runs along the
/// road (one texture repeat per road width) and u across it.
/// </summary>
public static class OvalTrackMesh
{
    private const int ArcSegments = 40;

    /// <param name="straightLength">Length of each straight, m.</param>
    /// <param name="radius">Radius of the road's centre line in the bends, m.</param>
    public static Mesh Build(float straightLength, float radius, float width)
    {
        var centreLine = CentreLine(straightLength, radius);
        var (inner, outer) = Edges(straightLength, radius, width);
        var builder = new MeshBuilder();
        float travelled = 0f;
        // The last pair repeats the first with a v that keeps counting, so the texture does not jump where the loop closes.
        for (var i = 0; i <= centreLine.Count; i++)
        {
            int k = i % centreLine.Count;
            if (i > 0)
                travelled += Vector3.Distance(centreLine[k], centreLine[i - 1]);
            float v = travelled / width;
            builder.AddVertex(OnGround(inner[k]), Vector3.UnitY, new Vector2(0f, v));
            builder.AddVertex(OnGround(outer[k]), Vector3.UnitY, new Vector2(1f, v));
        }
        for (var i = 0; i < centreLine.Count; i++)
            builder.AddQuadFacing(2 * i, 2 * i + 1, 2 * i + 3, 2 * i + 2, Vector3.UnitY);
        return builder.ToMesh("Oval track");
    }

    /// <summary>
    /// The road's inner and outer edges as outlines (x, z) round the oval's centre, point for point where the road's
    /// own vertices lie, so ground cut along them meets the road without a crack.
    /// </summary>
    public static (Vector2[] Inner, Vector2[] Outer) Edges(float straightLength, float radius, float width)
    {
        var centreLine = CentreLine(straightLength, radius);
        var inner = new Vector2[centreLine.Count];
        var outer = new Vector2[centreLine.Count];
        for (var i = 0; i < centreLine.Count; i++)
        {
            var point = centreLine[i];
            var along = Vector3.Normalize(centreLine[(i + 1) % centreLine.Count] - centreLine[(i - 1 + centreLine.Count) % centreLine.Count]);
            var across = Vector3.Cross(Vector3.UnitY, along) * (width / 2f);
            var (near, far) = (point - across, point + across);
            (inner[i], outer[i]) = (new Vector2(near.X, near.Z), new Vector2(far.X, far.Z));
        }
        return (inner, outer);
    }

    private static Vector3 OnGround(Vector2 point) => new(point.X, 0f, point.Y);

    private static List<Vector3> CentreLine(float straightLength, float radius)
    {
        var points = new List<Vector3>();
        float half = straightLength / 2f;
        const int straightSegments = 12;
        for (var k = 0; k < straightSegments; k++)
            points.Add(new Vector3(radius, 0f, -half + straightLength * k / straightSegments));
        for (var k = 0; k < ArcSegments; k++)
        {
            float angle = MathF.PI * k / ArcSegments;
            points.Add(new Vector3(radius * MathF.Cos(angle), 0f, half + radius * MathF.Sin(angle)));
        }
        for (var k = 0; k < straightSegments; k++)
            points.Add(new Vector3(-radius, 0f, half - straightLength * k / straightSegments));
        for (var k = 0; k < ArcSegments; k++)
        {
            float angle = MathF.PI + MathF.PI * k / ArcSegments;
            points.Add(new Vector3(radius * MathF.Cos(angle), 0f, -half + radius * MathF.Sin(angle)));
        }
        return points;
    }
}
