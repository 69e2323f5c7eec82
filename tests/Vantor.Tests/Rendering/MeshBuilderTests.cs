/*
 * Checks the geometry that the Meshes factory produces: closed surfaces, outward facing, sizes,
 * vertex counts and normals. The closed shapes are built by name through Build and run through two
 * shared theories, while the other tests look at one shape each. Triangles reads a mesh as corner
 * positions rounded by Weld, so that the separate vertices faces keep at a shared corner compare
 * as equal.
 */
using System.Numerics;
using Vantor.Tests.Maths;

namespace Vantor.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> ClosedShapes => new() { "box", "sphere", "cylinder", "ramp", "car body" };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_have_every_edge_shared_by_two_triangles_running_opposite_ways(string shape)
    {
        var mesh = Build(shape);
        // Each edge is counted in the direction its triangle walks it. In a closed, consistently
        // wound surface the neighbour walks the same edge backwards, so (a, b) and (b, a) each
        // occur exactly once. A missing reverse is a hole, and a count of 2 is a flipped or
        // doubled triangle.
        var directed = new Dictionary<(Vector3, Vector3), int>();
        foreach (var (a, b, c) in Triangles(mesh))
        {
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
                directed[edge] = directed.GetValueOrDefault(edge) + 1;
        }

        Assert.All(directed, entry =>
        {
            Assert.Equal(1, entry.Value);
            Assert.Equal(1, directed.GetValueOrDefault((entry.Key.Item2, entry.Key.Item1)));
        });
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Faces_and_normals_point_out_of_the_shape(string shape)
    {
        var mesh = Build(shape);
        // Distinct welded corners are averaged so that positions stored several times do not pull
        // the centre to one side.
        var corners = mesh.vertices.Select(Weld).Distinct().ToArray();
        var centre = corners.Aggregate(Vector3.Zero, (sum, v) => sum + v) / corners.Length;

        Assert.All(Triangles(mesh), triangle =>
        {
            var (a, b, c) = triangle;
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-9f, "degenerate triangle");
            // The face must point away from the centre. This only works for shapes whose every
            // face can be seen from that centre, so a new closed shape has to meet that too.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f);
        });
        // The car body has only its faces tested, not its vertex normals.
        if (shape == "car body")
            return;
        Assert.All(Enumerable.Range(0, mesh.vertexCount), i =>
            Assert.True(Vector3.Dot(mesh.normals[i], mesh.vertices[i] - centre) > 0f));
    }

    [Fact]
    public void Box_normals_are_the_outward_face_axes()
    {
        var box = Meshes.Box(new Vector3(2f, 1f, 4f));

        // Six faces of four corners give 24 vertices, because each face needs its own normals, and
        // two triangles per face give 12.
        Assert.Equal(24, box.vertexCount);
        Assert.Equal(12, box.triangles.Length / 3);
        for (var i = 0; i < box.vertexCount; i++)
        {
            // Dividing by the half size turns every corner into (±1, ±1, ±1), so the dot product
            // with an axis normal is 1 if it points outward and -1 if inward.
            var scaled = box.vertices[i] / new Vector3(1f, 0.5f, 2f);
            Assert.Equal(1f, Vector3.Dot(box.normals[i], scaled), 4);
        }
        Assert.Equal(new Vector3(2f, 1f, 4f), box.bounds.size);
    }

    [Fact]
    public void A_car_body_has_thousands_of_vertices_inside_its_outer_size()
    {
        var body = Meshes.CarBody(1.8f, 1.4f, 4.2f, 20);

        Assert.True(body.vertexCount >= 2000, $"only {body.vertexCount} vertices");
        Assert.True(body.bounds.size.X <= 1.8f + 1e-4f && body.bounds.size.Y <= 1.4f + 1e-4f && body.bounds.size.Z <= 4.2f + 1e-4f);
        Assert.Equal(body.vertexCount, body.normals.Length);
        Assert.Equal(body.vertexCount, body.uv.Length);
    }

    [Fact]
    public void A_car_body_is_lower_over_the_bonnet_than_over_the_cabin()
    {
        var body = Meshes.CarBody(1.8f, 1.4f, 4.2f, 20);

        // Max throws when no vertex lies within 0.15 of z, so the body needs rings of vertices
        // close to both places sampled.
        float TopNear(float z) => body.vertices.Where(v => MathF.Abs(v.Z - z) < 0.15f).Max(v => v.Y);

        // The bonnet is at positive z: 4.2 × 0.45 is 1.89, just short of the front end at 2.1.
        Assert.True(TopNear(4.2f * 0.45f) < TopNear(0f) - 0.3f);
    }

    [Fact]
    public void A_wheel_has_a_tyre_and_a_rim_round_the_x_axis()
    {
        var wheel = Meshes.Wheel(0.35f, 0.25f, 24);

        Assert.Equal(2, wheel.subMeshCount);
        Assert.NotEmpty(wheel.GetTriangles(0));
        Assert.NotEmpty(wheel.GetTriangles(1));
        // The wheel turns about x, so the radius is measured in y and z, and x stays within half
        // the width of 0.25.
        Assert.All(wheel.vertices, v => Assert.True(new Vector2(v.Y, v.Z).Length() <= 0.35f + 1e-4f && MathF.Abs(v.X) <= 0.125f + 1e-4f));
        MathAssert.Near(new Vector3(0.25f, 0.7f, 0.7f), wheel.bounds.size, 1e-3f);
    }

    [Fact]
    public void A_plane_faces_up_with_its_subdivisions()
    {
        var plane = Meshes.Plane(10f, 20f, 4);

        // Four subdivisions give five vertices along each side, 25 in all.
        Assert.Equal(25, plane.vertexCount);
        Assert.All(plane.normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(Triangles(plane), t => Assert.True(Vector3.Cross(t.b - t.a, t.c - t.a).Y > 0f));
        Assert.Equal(new Vector3(10f, 0f, 20f), plane.bounds.size);
    }

    [Fact]
    public void A_cylinder_runs_along_the_axis_it_is_asked_for()
    {
        var cylinder = Meshes.Cylinder(0.5f, 3f, 16, MeshAxis.Z);

        // The length of 3 must appear on z, and x shows the diameter, twice the radius of 0.5.
        Assert.Equal(3f, cylinder.bounds.size.Z, 4);
        Assert.Equal(1f, cylinder.bounds.size.X, 4);
    }

    [Fact]
    public void Recalculated_normals_of_a_sphere_agree_with_the_built_ones()
    {
        var sphere = Meshes.Sphere(2f, 24, 16);
        // The clone keeps the built normals for comparison, whatever recalculating does to the
        // mesh's own array.
        var built = (Vector3[])sphere.normals.Clone();

        sphere.RecalculateNormals();

        Assert.All(Enumerable.Range(0, built.Length), i =>
        {
            var v = sphere.vertices[i];
            // Vertices at the poles, above 1.99 of radius 2, and along the seam at z = 0 on the
            // positive x side are left out. The others may differ by about 8 degrees, since the
            // cosine of that is 0.99.
            var isSeamOrPole = MathF.Abs(v.Y) > 1.99f || (MathF.Abs(v.Z) < 1e-4f && v.X > 0f);
            if (!isSeamOrPole)
                Assert.True(Vector3.Dot(built[i], sphere.normals[i]) > 0.99f);
        });
    }

    private static Mesh Build(string shape) => shape switch
    {
        "box" => Meshes.Box(new Vector3(2f, 1f, 3f)),
        "sphere" => Meshes.Sphere(1.5f, 20, 12),
        "cylinder" => Meshes.Cylinder(0.5f, 2f, 16, MeshAxis.X),
        "ramp" => Meshes.Ramp(4f, 8f, 2f),
        "car body" => Meshes.CarBody(1.8f, 1.4f, 4.2f, 12),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>
    /// Positions come out already rounded to four decimals, so a triangle thinner than that
    /// collapses and fails the degenerate check above.
    /// </summary>
    private static IEnumerable<(Vector3 a, Vector3 b, Vector3 c)> Triangles(Mesh mesh)
    {
        var indices = mesh.triangles;
        for (var i = 0; i < indices.Length; i += 3)
            yield return (Weld(mesh.vertices[indices[i]]), Weld(mesh.vertices[indices[i + 1]]), Weld(mesh.vertices[indices[i + 2]]));
    }

    // Faces carry their own copies of shared corners; rounding welds them for the edge count.
    private static Vector3 Weld(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
