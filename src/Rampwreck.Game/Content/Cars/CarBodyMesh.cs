using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A car's body shell, modelled from its <see cref="BodyProfile"/>: cross-sections placed along the side silhouette
/// and joined into one closed skin with wheel arches cut round the tyres, flat end panels, and the windows as a second
/// sub-mesh over the same vertices, so a dent moves paint and glass together. Body frame, centred on the shell.
/// </summary>
public static class CarBodyMesh
{
    public const int PaintSubMesh = 0;
    public const int GlassSubMesh = 1;

    /// <summary>The inside of the cabin's paint: see <see cref="CarBodyLining"/>.</summary>
    public const int LiningSubMesh = 2;

    /// <summary>Greatest step between the rings by which an end panel closes toward its middle, m: as fine as the sides.</summary>
    private const float EndRingStep = 0.15f;

    private const int RingCount = 2 * BodySection.HalfCount - 2;

    public static Mesh Build(CarBlueprint blueprint)
    {
        var profile = blueprint.Body;
        profile.Check();
        var size = blueprint.BodySize;
        var stations = BodyStations.Place(profile, size, Arches(blueprint));
        var builder = new MeshBuilder(3);
        var half = new Vector2[BodySection.HalfCount];
        var rings = new Vector3[stations.Length][];
        var paintQuads = new List<int>();
        for (var j = 0; j < stations.Length; j++)
        {
            BodySection.Fill(stations[j], profile.Tumblehome, half);
            rings[j] = Ring(half, stations[j].Z, size.Y);
            for (var r = 0; r < RingCount; r++)
                builder.AddVertex(rings[j][r], Vector3.UnitY, new Vector2(stations[j].Along, (float)r / RingCount));
        }

        for (var j = 0; j + 1 < stations.Length; j++)
        {
            float along = (stations[j].Along + stations[j + 1].Along) / 2f;
            for (var r = 0; r < RingCount; r++)
            {
                int next = (r + 1) % RingCount;
                int a = j * RingCount + r, b = j * RingCount + next, c = b + RingCount, d = a + RingCount;
                float height = (rings[j][r].Y + rings[j][next].Y + rings[j + 1][r].Y + rings[j + 1][next].Y) / 4f + size.Y / 2f;
                var band = BodySection.BandOf(r < BodySection.HalfCount - 1 ? r : RingCount - 1 - r);
                int subMesh = BodyGlazing.IsGlass(profile, size, band, along, height) ? GlassSubMesh : PaintSubMesh;
                if (subMesh == PaintSubMesh)
                    paintQuads.Add(a);
                // Ring points climb the right side and z grows station by station, so this order faces outward.
                builder.AddTriangle(a, b, c, subMesh);
                builder.AddTriangle(a, c, d, subMesh);
            }
        }
        EndPanel(builder, rings[0], stations[0], size.Y, -Vector3.UnitZ);
        EndPanel(builder, rings[^1], stations[^1], size.Y, Vector3.UnitZ);

        var mesh = builder.ToMesh($"{blueprint.Name} body");
        mesh.RecalculateNormals();
        float cabinRear = (profile.CabinRear - 0.5f) * size.Z;
        float cabinFront = (profile.WindscreenBase.Along - 0.5f) * size.Z;
        CarBodyLining.Add(mesh, LiningSubMesh, GlassSubMesh, RingCount, stations.Length, cabinRear, cabinFront, paintQuads);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Each axle's arch at the height its wheel stands at rest, with the profile's gap round the tyre.</summary>
    private static WheelArch[] Arches(CarBlueprint blueprint) =>
    [
        .. new[] { blueprint.Rear, blueprint.Front }.Select(axle =>
            new WheelArch(axle.Z, blueprint.WheelRadius - blueprint.GroundClearance, blueprint.WheelRadius + blueprint.Body.ArchGap)),
    ];

    /// <summary>The whole cross-section: the right half as filled, then the left half mirrored back down to the floor.</summary>
    private static Vector3[] Ring(Vector2[] half, float z, float height)
    {
        var ring = new Vector3[RingCount];
        for (var r = 0; r < RingCount; r++)
        {
            var point = r < BodySection.HalfCount ? half[r] : half[RingCount - r] * new Vector2(-1f, 1f);
            ring[r] = new Vector3(point.X, point.Y - height / 2f, z);
        }
        return ring;
    }

    /// <summary>
    /// A flat panel closing an end of the shell, in rings toward its middle. It has vertices of its own, so the edge
    /// round it stays crisp instead of being shaded as one curve with the sides.
    /// </summary>
    private static void EndPanel(MeshBuilder builder, Vector3[] ring, in BodyStation station, float height, Vector3 outward)
    {
        var middle = new Vector3(0f, (station.Bottom + station.Deep) / 2f - height / 2f, station.Z);
        int endRings = (int)MathF.Ceiling(ring.Max(point => Vector3.Distance(point, middle)) / EndRingStep);
        int first = builder.VertexCount;
        for (var k = 0; k < endRings; k++)
        {
            float keep = 1f - (float)k / endRings;
            foreach (var point in ring)
                builder.AddVertex(middle + (point - middle) * keep, outward, new Vector2(station.Along, keep));
        }
        int centre = builder.AddVertex(middle, outward, new Vector2(station.Along, 0f));
        for (var k = 0; k < endRings; k++)
        {
            for (var r = 0; r < RingCount; r++)
            {
                int next = (r + 1) % RingCount;
                int a = first + k * RingCount + r, b = first + k * RingCount + next;
                if (k + 1 < endRings)
                    builder.AddQuadFacing(a, b, b + RingCount, a + RingCount, outward, PaintSubMesh);
                else
                    builder.AddTriangleFacing(a, b, centre, outward, PaintSubMesh);
            }
        }
    }
}
