using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// A course's body: its profile swept <c>width</c> metres across along +Z, walled down to a floor height on both
/// sides and at both ends, so that it stands on the ground below as a solid embankment. Sub-mesh 0 is the driven
/// surface, its texture running across the width once and along the course once per width; sub-mesh 1 the walls,
/// textured by position once every <see cref="WallTile"/> metres.
/// </summary>
public static class CourseMesh
{
    public const int SurfaceSubMesh = 0;
    public const int WallSubMesh = 1;

    /// <summary>Metres one repeat of the wall texture spans.</summary>
    public const float WallTile = 4f;

    public static Mesh Build(CourseProfile profile, float width, float floor)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var builder = new MeshBuilder(2);
        var points = profile.Points;
        var half = width / 2f;
        var travelled = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var length = Vector2.Distance(a, b);
            var along = Vec.Normalized(new Vector3(0f, b.Y - a.Y, b.X - a.X));
            var up = Vector3.Cross(along, Vector3.UnitX);
            var (v0, v1) = (travelled / width, (travelled + length) / width);
            Surface(builder, (Top(a, -half), new Vector2(0f, v0)), (Top(a, half), new Vector2(1f, v0)), (Top(b, half), new Vector2(1f, v1)), (Top(b, -half), new Vector2(0f, v1)), up);
            Wall(builder, Top(a, -half), Top(b, -half), Floor(b, -half, floor), Floor(a, -half, floor), -Vector3.UnitX);
            Wall(builder, Top(a, half), Top(b, half), Floor(b, half, floor), Floor(a, half, floor), Vector3.UnitX);
            travelled += length;
        }
        var (first, last) = (points[0], points[^1]);
        Wall(builder, Top(first, -half), Top(first, half), Floor(first, half, floor), Floor(first, -half, floor), -Vector3.UnitZ);
        Wall(builder, Top(last, -half), Top(last, half), Floor(last, half, floor), Floor(last, -half, floor), Vector3.UnitZ);
        return builder.ToMesh("Course");
    }

    private static Vector3 Top(Vector2 point, float x) => new(x, point.Y, point.X);

    private static Vector3 Floor(Vector2 point, float x, float floor) => new(x, floor, point.X);

    private static void Surface(MeshBuilder builder, (Vector3 At, Vector2 Uv) a, (Vector3 At, Vector2 Uv) b, (Vector3 At, Vector2 Uv) c, (Vector3 At, Vector2 Uv) d, Vector3 normal)
    {
        var ia = builder.AddVertex(a.At, normal, a.Uv);
        var ib = builder.AddVertex(b.At, normal, b.Uv);
        var ic = builder.AddVertex(c.At, normal, c.Uv);
        var id = builder.AddVertex(d.At, normal, d.Uv);
        builder.AddQuadFacing(ia, ib, ic, id, normal, SurfaceSubMesh);
    }

    private static void Wall(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var ia = builder.AddVertex(a, normal, WallUv(a, normal));
        var ib = builder.AddVertex(b, normal, WallUv(b, normal));
        var ic = builder.AddVertex(c, normal, WallUv(c, normal));
        var id = builder.AddVertex(d, normal, WallUv(d, normal));
        builder.AddQuadFacing(ia, ib, ic, id, normal, WallSubMesh);
    }

    private static Vector2 WallUv(Vector3 point, Vector3 normal) =>
        (MathF.Abs(normal.X) > 0.5f ? new Vector2(point.Z, point.Y) : new Vector2(point.X, point.Y)) / WallTile;
}
