using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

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
        var builder = new MeshBuilder();
        float travelled = 0f;
        for (var i = 0; i < centreLine.Count; i++)
        {
            var point = centreLine[i];
            var next = centreLine[(i + 1) % centreLine.Count];
            var previous = centreLine[(i - 1 + centreLine.Count) % centreLine.Count];
            var along = Vector3.Normalize(next - previous);
            var across = Vector3.Cross(Vector3.UnitY, along) * (width / 2f);
            if (i > 0)
                travelled += Vector3.Distance(point, centreLine[i - 1]);
            float v = travelled / width;
            builder.AddVertex(point - across, Vector3.UnitY, new Vector2(0f, v));
            builder.AddVertex(point + across, Vector3.UnitY, new Vector2(1f, v));
        }
        // The last pair repeats the first with a v that keeps counting, so the texture does not jump where the loop closes.
        travelled += Vector3.Distance(centreLine[0], centreLine[^1]);
        var start = centreLine[0];
        var startAlong = Vector3.Normalize(centreLine[1] - centreLine[^1]);
        var startAcross = Vector3.Cross(Vector3.UnitY, startAlong) * (width / 2f);
        builder.AddVertex(start - startAcross, Vector3.UnitY, new Vector2(0f, travelled / width));
        builder.AddVertex(start + startAcross, Vector3.UnitY, new Vector2(1f, travelled / width));
        for (var i = 0; i < centreLine.Count; i++)
            builder.AddQuadFacing(2 * i, 2 * i + 1, 2 * i + 3, 2 * i + 2, Vector3.UnitY);
        return builder.ToMesh("Oval track");
    }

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
