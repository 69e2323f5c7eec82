using System.Numerics;

namespace Rampwreck.Game;

/// <summary>Low-poly unit shapes the props are scaled from: few triangles each, as hundreds of them share a draw.</summary>
internal static class PropMeshes
{
    /// <summary>A box of 1 m standing on its pivot.</summary>
    public static readonly Mesh Block = Standing(Meshes.Box(Vector3.One), 0.5f);

    /// <summary>A cylinder of 1 m diameter and height standing on its pivot.</summary>
    public static readonly Mesh Column = Standing(Meshes.Cylinder(0.5f, 1f, 8), 0.5f);

    /// <summary>A ball of 1 m diameter centred on its pivot.</summary>
    public static readonly Mesh Ball = Meshes.Sphere(0.5f, 8, 6);

    /// <summary>A cone of 1 m base diameter and 1 m height standing on its pivot.</summary>
    public static readonly Mesh Cone = BuildCone(8);

    private static Mesh Standing(Mesh mesh, float lift)
    {
        var vertices = mesh.vertices;
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Y += lift;
        mesh.vertices = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Mesh BuildCone(int segments)
    {
        var builder = new MeshBuilder();
        var apex = new Vector3(0f, 1f, 0f);
        for (var s = 0; s < segments; s++)
        {
            var a = Around(s, segments) * 0.5f;
            var b = Around(s + 1, segments) * 0.5f;
            var outward = Vec.Normalized(Around(s + 0.5f, segments) + new Vector3(0f, 0.5f, 0f));
            builder.AddTriangleFacing(builder.AddVertex(a, outward, Vector2.Zero), builder.AddVertex(b, outward, Vector2.Zero), builder.AddVertex(apex, outward, Vector2.Zero), outward);
            var down = -Vector3.UnitY;
            builder.AddTriangleFacing(builder.AddVertex(a, down, Vector2.Zero), builder.AddVertex(b, down, Vector2.Zero), builder.AddVertex(Vector3.Zero, down, Vector2.Zero), down);
        }
        return builder.ToMesh("Cone");
    }

    private static Vector3 Around(float step, int segments)
    {
        var angle = MathF.Tau * step / segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
