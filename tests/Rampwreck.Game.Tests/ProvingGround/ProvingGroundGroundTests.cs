/*
 * Checks that grass, pad and road fit together like a flat mosaic: seen from above, each sampled
 * point must lie in exactly one triangle of one surface. WorldTriangles turns each mesh into
 * world-space corners, and Contains tests a point against them on the ground plane. Half the
 * samples are spread over the whole area and half hug the road's edges, where gaps or overlaps are
 * likeliest.
 */
using System.Numerics;
using Vantor;

namespace Rampwreck.Game.Tests.ProvingGround;

public sealed class ProvingGroundGroundTests
{
    private static readonly string[] Surfaces = ["Grassland", "Asphalt pad", "Oval"];

    [Fact]
    public void Grass_pad_and_road_show_every_ground_point_once_with_no_crack_along_the_road()
    {
        var log = new CapturingLogSink();
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [log] });
        runtime.MakeCurrent();
        VehicleContent.Register(runtime.Resources);
        ProvingGroundScene.Build();
        var triangles = Surfaces.ToDictionary(name => name, name => WorldTriangles(GameObject.Find(name)!));
        var padCentre = GameObject.Find("Asphalt pad")!.transform.position;

        // The fixed seed gives the same points in each run, so a failure can be repeated.
        var random = new Random(3);
        // Shifting by a half and scaling by 600 spreads the points up to 300 m from the pad's
        // centre, well past its 200 m half-width and onto the grass.
        var samples = Enumerable.Range(0, 3000).Select(_ => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 600f)
            // Points scattered a few centimetres either side of the road's edges, where a crack would show the sky.
            .Concat(Enumerable.Range(0, 3000).Select(k => EdgeNeighbour(k, random)))
            .Select(p => p + new Vector2(padCentre.X, padCentre.Z));
        foreach (var point in samples)
        {
            var covering = Surfaces.Where(name => triangles[name].Count(t => Contains(t, point)) > 0).ToArray();
            Assert.Single(covering);
            // Two triangles of the same surface may not overlap either, which the check on
            // surfaces alone would miss.
            Assert.Equal(1, triangles[covering[0]].Count(t => Contains(t, point)));
            bool onPad = MathF.Abs(point.X - padCentre.X) < 200f && MathF.Abs(point.Y - padCentre.Z) < 200f;
            Assert.Equal(onPad, covering[0] != "Grassland");
        }
    }

    /// <summary>A point up to 5 cm from a random spot of the road's inner or outer edge, in the oval's frame.</summary>
    private static Vector2 EdgeNeighbour(int k, Random random)
    {
        var (inner, outer) = OvalTrackMesh.Edges(120f, 45f, 12f);
        // Even numbers take the inner edge and odd ones the outer, so both get 1500 points.
        var edge = k % 2 == 0 ? inner : outer;
        int i = random.Next(edge.Length);
        // The remainder joins the last edge point to the first, so the closing stretch is sampled
        // too.
        var along = Vector2.Lerp(edge[i], edge[(i + 1) % edge.Length], random.NextSingle());
        return along + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.1f;
    }

    /// <summary>
    /// Each three entries of the index list name one triangle's corners, already moved into world
    /// space.
    /// </summary>
    private static (Vector3 A, Vector3 B, Vector3 C)[] WorldTriangles(GameObject surface)
    {
        var mesh = surface.GetComponent<MeshFilter>()!.sharedMesh!;
        var world = surface.transform.localToWorldMatrix;
        var corners = mesh.vertices.Select(v => Vector3.Transform(v, world)).ToArray();
        var indices = mesh.triangles;
        return Enumerable.Range(0, indices.Length / 3).Select(t => (corners[indices[3 * t]], corners[indices[3 * t + 1]], corners[indices[3 * t + 2]])).ToArray();
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges, whichever way the
    /// triangle winds. Height is ignored, and p.Y stands for world Z. For corners (0,0), (1,0),
    /// (0,1) and the point (0.25,0.25) the sides are 0.25, 0.5 and 0.25, so it is inside. A point
    /// exactly on an edge gives zero and counts as outside.
    /// </summary>
    private static bool Contains((Vector3 A, Vector3 B, Vector3 C) t, Vector2 p)
    {
        static float Side(Vector3 a, Vector3 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Z) - (b.Z - a.Z) * (p.X - a.X);
        float ab = Side(t.A, t.B, p), bc = Side(t.B, t.C, p), ca = Side(t.C, t.A, p);
        return (ab > 0f && bc > 0f && ca > 0f) || (ab < 0f && bc < 0f && ca < 0f);
    }
}
