using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A hatchback shell: the engine's finely subdivided car body turned so its longer low end is the bonnet, with
/// the cabin's window band as a second sub-mesh for glass. One mesh, so a dent moves paint and glass together.
/// </summary>
public static class CarBodyMesh
{
    public const int PaintSubMesh = 0;
    public const int GlassSubMesh = 1;

    private const int Subdivisions = 24;

    public static Mesh Build(Vector3 size)
    {
        var shell = Meshes.CarBody(size.X, size.Y, size.Z, Subdivisions);
        var vertices = shell.vertices;
        var normals = shell.normals;
        var turn = Quat.AngleAxis(180f, Vector3.UnitY);
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vector3.Transform(vertices[i], turn);
            normals[i] = Vector3.Transform(normals[i], turn);
        }

        var all = shell.triangles;
        var paint = new List<int>(all.Length);
        var glass = new List<int>(all.Length / 4);
        for (var t = 0; t < all.Length; t += 3)
        {
            var target = IsWindow(vertices[all[t]], vertices[all[t + 1]], vertices[all[t + 2]], size) ? glass : paint;
            target.Add(all[t]);
            target.Add(all[t + 1]);
            target.Add(all[t + 2]);
        }
        var mesh = new Mesh("Hatchback body") { vertices = vertices, normals = normals, uv = shell.uv, subMeshCount = 2 };
        mesh.SetTriangles([.. paint], PaintSubMesh);
        mesh.SetTriangles([.. glass], GlassSubMesh);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The middle of a triangle's longest edge: for the two triangles of a grid quad, the quad's centre.</summary>
    internal static Vector3 LongestEdgeMiddle(Vector3 a, Vector3 b, Vector3 c)
    {
        float ab = Vector3.DistanceSquared(a, b), bc = Vector3.DistanceSquared(b, c), ca = Vector3.DistanceSquared(c, a);
        if (ab >= bc && ab >= ca)
            return (a + b) / 2f;
        return bc >= ca ? (b + c) / 2f : (c + a) / 2f;
    }

    /// <summary>Between the bonnet line and the roof, off the roof itself, and clear of the pillars.</summary>
    private static bool IsWindow(Vector3 a, Vector3 b, Vector3 c, Vector3 size)
    {
        // Both triangles of a grid quad share their longest edge; its middle is the quad's centre, so quads are never split.
        var centre = LongestEdgeMiddle(a, b, c);
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        float bonnetLine = size.Y * 0.12f;
        float roofLine = size.Y * 0.46f;
        if (centre.Y < bonnetLine || centre.Y > roofLine || MathF.Abs(normal.Y) > 0.9f)
            return false;
        float along = centre.Z / size.Z;
        bool sideWindow = MathF.Abs(normal.X) > 0.5f;
        // Side windows leave the B pillar and the rims of the glasshouse in paint.
        return !sideWindow || (MathF.Abs(along + 0.02f) > 0.025f && along > -0.27f && along < 0.17f && centre.Y > bonnetLine + size.Y * 0.05f);
    }
}
