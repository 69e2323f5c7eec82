using System.Numerics;

namespace Vantor;

/// <summary>
/// Procedural meshes, since the game ships no model files. All are centred on their pivot (the ramp stands on it),
/// carry normals and UVs, and face outward with clockwise front faces.
/// </summary>
public static class Meshes
{
    private static readonly Vector3[] FaceNormals =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    ];

    /// <summary>
    /// A box of full edge lengths <paramref name="size"/>, metres, each face split into <paramref name="subdivisions"/> ×
    /// <paramref name="subdivisions"/> quads with its own vertices, so every face has its own normals (24 vertices undivided).
    /// </summary>
    public static Mesh Box(Vector3 size, int subdivisions = 1)
    {
        CheckSegments(subdivisions, 1, nameof(subdivisions));
        return BoxShell(size, subdivisions).ToMesh("Box");
    }

    /// <summary>
    /// A car body shell of the given outer size (metres): a box whose faces are split into
    /// <paramref name="subdivisions"/> × <paramref name="subdivisions"/> quads, shaped with a lower bonnet and boot
    /// around a cabin whose sides lean in. Fine enough to dent vertex by vertex.
    /// </summary>
    public static Mesh CarBody(float width, float height, float length, int subdivisions = 20)
    {
        CheckSegments(subdivisions, 1, nameof(subdivisions));
        var mesh = BoxShell(new Vector3(width, height, length), subdivisions).ToMesh("Car Body");
        var vertices = mesh.vertices;
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = CarBodyProfile.Shape(vertices[i], height, length);
        mesh.vertices = vertices;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A flat grid on the XZ plane facing +Y, <paramref name="width"/> along X and <paramref name="depth"/> along Z.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        CheckSegments(subdivisions, 1, nameof(subdivisions));
        var builder = new MeshBuilder();
        builder.AddGrid(new Vector3(-width / 2f, 0f, -depth / 2f), new Vector3(width, 0f, 0f), new Vector3(0f, 0f, depth), subdivisions, subdivisions);
        return builder.ToMesh("Plane");
    }

    /// <summary>A closed cylinder of <paramref name="height"/> metres along <paramref name="axis"/>.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, MeshAxis axis = MeshAxis.Y)
    {
        CheckSegments(segments, 3, nameof(segments));
        var builder = new MeshBuilder();
        RoundParts.Tube(builder, radius, -height / 2f, height / 2f, segments, outward: true, 0);
        RoundParts.Ring(builder, 0f, radius, height / 2f, segments, facingUp: true, 0);
        RoundParts.Ring(builder, 0f, radius, -height / 2f, segments, facingUp: false, 0);
        builder.Rotate(RoundParts.FromYTo(axis));
        return builder.ToMesh("Cylinder");
    }

    /// <summary>A UV sphere: <paramref name="segments"/> around the equator, <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        CheckSegments(segments, 3, nameof(segments));
        CheckSegments(rings, 2, nameof(rings));
        var builder = new MeshBuilder();
        var row = segments + 1;
        for (var r = 0; r <= rings; r++)
        {
            var theta = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2f * MathF.PI * s / segments;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                builder.AddVertex(normal * radius, normal, new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = r * row + s;
                var b = a + 1;
                var c = a + row + 1;
                var d = a + row;
                var outward = Vector3.Normalize(SphereDirection(r + 0.5f, s + 0.5f, rings, segments));
                // The pole rows would give quads with two corners in one place; they are single triangles.
                if (r == 0)
                    builder.AddTriangleFacing(a, c, d, outward);
                else if (r == rings - 1)
                    builder.AddTriangleFacing(a, b, c, outward);
                else
                    builder.AddQuadFacing(a, b, c, d, outward);
            }
        }
        return builder.ToMesh("Sphere");
    }

    /// <summary>
    /// A wedge standing on its pivot: <paramref name="length"/> metres along +Z, rising from the ground at the
    /// −Z end to <paramref name="height"/> at the +Z end, <paramref name="width"/> across.
    /// </summary>
    public static Mesh Ramp(float width, float length, float height)
    {
        var builder = new MeshBuilder();
        var x = width / 2f;
        var z = length / 2f;
        Vector3 lowLeft = new(-x, 0f, -z), lowRight = new(x, 0f, -z);
        Vector3 backLeft = new(-x, 0f, z), backRight = new(x, 0f, z);
        Vector3 topLeft = new(-x, height, z), topRight = new(x, height, z);
        FlatQuad(builder, lowLeft, lowRight, backRight, backLeft, -Vector3.UnitY);
        FlatQuad(builder, backLeft, backRight, topRight, topLeft, Vector3.UnitZ);
        FlatQuad(builder, lowLeft, lowRight, topRight, topLeft, Vector3.Normalize(new Vector3(0f, length, -height)));
        FlatTriangle(builder, lowLeft, backLeft, topLeft, -Vector3.UnitX);
        FlatTriangle(builder, lowRight, backRight, topRight, Vector3.UnitX);
        return builder.ToMesh("Ramp");
    }

    /// <summary>
    /// A wheel on the X axis: sub-mesh 0 is the tyre (tread and sidewalls), sub-mesh 1 the rim (a recessed disc on
    /// each side and the barrel between it and the tyre).
    /// </summary>
    public static Mesh Wheel(float radius, float width, int segments = 24)
    {
        CheckSegments(segments, 3, nameof(segments));
        const int tyre = 0;
        const int rim = 1;
        var builder = new MeshBuilder(2);
        var rimRadius = radius * 0.65f;
        var half = width / 2f;
        var recess = width * 0.2f;
        RoundParts.Tube(builder, radius, -half, half, segments, outward: true, tyre);
        RoundParts.Ring(builder, rimRadius, radius, half, segments, facingUp: true, tyre);
        RoundParts.Ring(builder, rimRadius, radius, -half, segments, facingUp: false, tyre);
        RoundParts.Tube(builder, rimRadius, half - recess, half, segments, outward: false, rim);
        RoundParts.Tube(builder, rimRadius, -half, -half + recess, segments, outward: false, rim);
        RoundParts.Ring(builder, 0f, rimRadius, half - recess, segments, facingUp: true, rim);
        RoundParts.Ring(builder, 0f, rimRadius, -half + recess, segments, facingUp: false, rim);
        builder.Rotate(RoundParts.FromYTo(MeshAxis.X));
        return builder.ToMesh("Wheel");
    }

    private static MeshBuilder BoxShell(Vector3 size, int segments)
    {
        var builder = new MeshBuilder();
        var half = size / 2f;
        foreach (var normal in FaceNormals)
        {
            // u runs to the right and v up as seen from outside the face, so the grid faces outward.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, -normal);
            var uAxis = right * Vector3.Dot(Vector3.Abs(right), size);
            var vAxis = up * Vector3.Dot(up, size);
            var origin = normal * Vector3.Dot(Vector3.Abs(normal), half) - uAxis / 2f - vAxis / 2f;
            builder.AddGrid(origin, uAxis, vAxis, segments, segments);
        }
        return builder;
    }

    private static void FlatQuad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var ia = builder.AddVertex(a, normal, new Vector2(0f, 0f));
        var ib = builder.AddVertex(b, normal, new Vector2(1f, 0f));
        var ic = builder.AddVertex(c, normal, new Vector2(1f, 1f));
        var id = builder.AddVertex(d, normal, new Vector2(0f, 1f));
        builder.AddQuadFacing(ia, ib, ic, id, normal);
    }

    private static void FlatTriangle(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var ia = builder.AddVertex(a, normal, new Vector2(0f, 0f));
        var ib = builder.AddVertex(b, normal, new Vector2(1f, 0f));
        var ic = builder.AddVertex(c, normal, new Vector2(1f, 1f));
        builder.AddTriangleFacing(ia, ib, ic, normal);
    }

    private static Vector3 SphereDirection(float ring, float segment, int rings, int segments)
    {
        var theta = MathF.PI * ring / rings;
        var phi = 2f * MathF.PI * segment / segments;
        return new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
    }

    private static void CheckSegments(int value, int minimum, string parameter)
    {
        if (value < minimum)
            throw new ArgumentOutOfRangeException(parameter, value, $"Needs at least {minimum}.");
    }
}
