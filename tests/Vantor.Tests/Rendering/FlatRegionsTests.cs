/*
 * Checks that FlatRegions cuts a square centred on the origin into a part outside an outline and a
 * part inside it. The tests build meshes through a MeshBuilder and compare them with references
 * worked out here: a plain fan for coverage, a whole plane for the uvs and plain arithmetic for
 * the area. Outline supplies the shapes by name, and Triangles feeds the coverage, facing and area
 * checks. Outline points are 2D, and their Y becomes the mesh's Z.
 */
using System.Numerics;

namespace Vantor.Tests.Rendering;

public sealed class FlatRegionsTests
{
    private const float Square = 40f;

    public static TheoryData<string> Outlines => new() { "rectangle", "ellipse", "five-pointed star", "lopsided triangle" };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Inside_and_outside_pieces_cover_every_point_of_the_square_exactly_once(string shape)
    {
        // The outline must wind once round the origin and be star-shaped about it, or the
        // reference fan below would overlap itself and misjudge points.
        var outline = Outline(shape);
        var outside = new MeshBuilder();
        FlatRegions.AddSquareOutside(outside, outline, Square, Square);
        var inside = new MeshBuilder();
        FlatRegions.AddInside(inside, outline, Square);
        var (outer, inner) = (outside.ToMesh("outside"), inside.ToMesh("inside"));

        // The fixed seed repeats the same 2000 points on every run, so a failure can be
        // reproduced.
        var random = new Random(7);
        for (var n = 0; n < 2000; n++)
        {
            // NextSingle gives 0 to just under 1, so each coordinate falls between -20 and 20,
            // which is the whole square.
            var point = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * Square;
            bool within = Covering(new Mesh[] { FanOf(outline) }, point) == 1;
            // A count of 0 where 1 is expected means a gap, and 2 means overlapping triangles.
            Assert.Equal(within ? 0 : 1, Covering([outer], point));
            Assert.Equal(within ? 1 : 0, Covering([inner], point));
        }
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Pieces_face_up_and_take_the_uvs_of_a_whole_plane_of_the_uv_span(string shape)
    {
        var builder = new MeshBuilder();
        // The uv span is twice the square here, so the pieces must take only the middle part of
        // the uvs of an 80 by 80 plane rather than stretch them over the square.
        FlatRegions.AddSquareOutside(builder, Outline(shape), Square, 2f * Square);
        FlatRegions.AddInside(builder, Outline(shape), 2f * Square);
        var mesh = builder.ToMesh("pieces");
        var plane = Meshes.Plane(2f * Square, 2f * Square);

        foreach (var (a, b, c) in Triangles(mesh))
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, "a piece faces down or is degenerate");
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            Assert.Equal(Vector3.UnitY, mesh.normals[i]);
            Assert.Equal(0f, mesh.vertices[i].Y);
            Assert.True(Vector2.Distance(PlaneUv(plane, mesh.vertices[i]), mesh.uv[i]) < 1e-5f);
        }
    }

    [Fact]
    public void A_rectangular_hole_leaves_a_frame_of_the_square_less_the_hole()
    {
        // The rectangle takes full side lengths: a 10 by 4 hole removes 40 from 1600 and leaves
        // 1560.
        var builder = new MeshBuilder();
        FlatRegions.AddSquareOutside(builder, FlatRegions.Rectangle(new Vector2(10f, 4f)), Square, Square);

        Assert.Equal(Square * Square - 40f, Area(builder.ToMesh("frame")), 2);
    }

    /// <summary>
    /// In order: too few points; a last point that jumps back across the origin; a NaN coordinate;
    /// a square walked round twice; and a corner at 30, past the half side of 20.
    /// </summary>
    public static TheoryData<Vector2[]> BadOutlines => new()
    {
        new[] { new Vector2(1f, 0f), new Vector2(0f, 1f) },
        new[] { new Vector2(1f, 1f), new Vector2(-1f, 1f), new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(-1f, 1f) },
        new[] { new Vector2(1f, 1f), new Vector2(-1f, 1f), new Vector2(-1f, -1f), new Vector2(float.NaN, -1f) },
        new[] { new Vector2(1f, 1f), new Vector2(-1f, 1f), new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(1f, 1f), new Vector2(-1f, 1f), new Vector2(-1f, -1f), new Vector2(1f, -1f) },
        new[] { new Vector2(30f, 30f), new Vector2(-1f, 1f), new Vector2(-1f, -1f) },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void Outlines_that_do_not_go_once_round_the_origin_inside_the_square_are_refused(Vector2[] outline)
    {
        var builder = new MeshBuilder();

        Assert.Throws<ArgumentException>(() => FlatRegions.AddSquareOutside(builder, outline, Square, Square));
        // The refusal has to come before the first vertex is added, so that a caller's builder is
        // not left half filled.
        Assert.Equal(0, builder.VertexCount);
    }

    /// <summary>
    /// The triangle's origin lies barely inside: seen from it, the edge from (-3, 2) to (4, -3)
    /// spans nearly half a turn. The star's radius alternates between 18 and 6, which makes it
    /// concave.
    /// </summary>
    private static Vector2[] Outline(string shape) => shape switch
    {
        "rectangle" => FlatRegions.Rectangle(new Vector2(12f, 30f)),
        "lopsided triangle" => [new Vector2(16f, 15f), new Vector2(-3f, 2f), new Vector2(4f, -3f)],
        "ellipse" => Enumerable.Range(0, 48).Select(k => Polar(k / 48f, 17f, 9f)).ToArray(),
        "five-pointed star" => Enumerable.Range(0, 10).Select(k => Polar(k / 10f, k % 2 == 0 ? 18f : 6f, k % 2 == 0 ? 18f : 6f)).ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>
    /// Turn is a fraction of a full circle, so 0.25 gives (0, radiusY), and rising turns run from x
    /// towards y.
    /// </summary>
    private static Vector2 Polar(float turn, float radiusX, float radiusY) =>
        new(radiusX * MathF.Cos(turn * 2f * MathF.PI), radiusY * MathF.Sin(turn * 2f * MathF.PI));

    /// <summary>The outline's inside, as the plain fan from the origin that any outline star-shaped about it has.</summary>
    private static Mesh FanOf(Vector2[] outline)
    {
        var builder = new MeshBuilder();
        var centre = builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        var first = builder.VertexCount;
        foreach (var point in outline)
            builder.AddVertex(new Vector3(point.X, 0f, point.Y), Vector3.UnitY, Vector2.Zero);
        // The modulo joins the last point back to the first. Points in Polar's order make
        // triangles that face down, which Contains accepts.
        for (var i = 0; i < outline.Length; i++)
            builder.AddTriangle(centre, first + i, first + (i + 1) % outline.Length);
        return builder.ToMesh("reference fan");
    }

    private static int Covering(IEnumerable<Mesh> meshes, Vector2 point) =>
        meshes.Sum(mesh => Triangles(mesh).Count(t => Contains(t, point)));

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges, whichever way the
    /// triangle winds. The comparisons are strict, so a point exactly on an edge counts as in
    /// neither neighbour.
    /// </summary>
    private static bool Contains((Vector3 A, Vector3 B, Vector3 C) t, Vector2 p)
    {
        static float Side(Vector3 a, Vector3 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Z) - (b.Z - a.Z) * (p.X - a.X);
        float ab = Side(t.A, t.B, p), bc = Side(t.B, t.C, p), ca = Side(t.C, t.A, p);
        return (ab > 0f && bc > 0f && ca > 0f) || (ab < 0f && bc < 0f && ca < 0f);
    }

    private static float Area(Mesh mesh) => Triangles(mesh).Sum(t => Vector3.Cross(t.B - t.A, t.C - t.A).Length() / 2f);

    private static Vector2 PlaneUv(Mesh plane, Vector3 position)
    {
        // The plane is one quad: its uv runs linearly with x and z between its corners.
        var min = plane.vertices.Aggregate(Vector3.Min);
        var max = plane.vertices.Aggregate(Vector3.Max);
        // All heights are equal, so the smallest x and z together form a real corner that IndexOf
        // can find by exact match.
        var uvMin = plane.uv[Array.IndexOf(plane.vertices, min)];
        var uvMax = plane.uv[Array.IndexOf(plane.vertices, max)];
        var share = new Vector2((position.X - min.X) / (max.X - min.X), (position.Z - min.Z) / (max.Z - min.Z));
        return uvMin + (uvMax - uvMin) * share;
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh)
    {
        var triangles = mesh.triangles;
        for (var t = 0; t < triangles.Length; t += 3)
            yield return (mesh.vertices[triangles[t]], mesh.vertices[triangles[t + 1]], mesh.vertices[triangles[t + 2]]);
    }
}
