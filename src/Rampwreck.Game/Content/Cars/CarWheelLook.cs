using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The visible wheel on the X axis, outer face toward <c>side</c>: a tyre with bulging sidewalls and rounded
/// shoulders round a tread (sub-mesh 0, the tread pattern on the tread only), and a rim with a raised lip, a dished
/// face, five spokes and a hub (sub-mesh 1), with the dark well of the brake behind the spokes in the tyre's rubber.
/// One mesh per side, so a wheel is two draws.
/// </summary>
internal static class CarWheelLook
{
    public const int TyreSubMesh = 0;
    public const int RimSubMesh = 1;

    private const int Segments = 28;
    private const int SpokeCount = 5;

    /// <summary>Texture u of plain rubber in the tread pattern: the sidewalls take it, so only the tread shows grooves.</summary>
    private const float PlainRubberU = 0.45f;

    /// <summary>Tread pattern repeats round the tyre.</summary>
    private const float TreadRepeats = 4f;

    public static Mesh Build(float radius, float width, float side)
    {
        var builder = new MeshBuilder(2);
        float half = width / 2f;
        float bead = radius * 0.66f;
        float shoulder = MathF.Min(0.035f, half * 0.4f);

        Span<Vector2> sidewall = stackalloc Vector2[4];
        sidewall[0] = new(bead, -half * 0.88f);
        sidewall[1] = new(bead + (radius - bead) * 0.4f, -half);
        sidewall[2] = new(radius - shoulder * 1.6f, -half * 0.99f);
        sidewall[3] = new(radius - shoulder, -half);
        CarMeshParts.Revolve(builder, sidewall, Segments, TyreSubMesh, PlainRubberU, PlainRubberU);
        CarMeshParts.Revolve(builder, Mirrored(sidewall), Segments, TyreSubMesh, PlainRubberU, PlainRubberU);

        const int ShoulderSteps = 3;
        Span<Vector2> tread = stackalloc Vector2[2 * ShoulderSteps + 2];
        for (var i = 0; i <= ShoulderSteps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2f * i / ShoulderSteps);
            tread[i] = new Vector2(radius - shoulder + shoulder * sin, -half + shoulder - shoulder * cos);
            tread[^(i + 1)] = tread[i] with { Y = -tread[i].Y };
        }
        CarMeshParts.Revolve(builder, tread, Segments, TyreSubMesh, 0f, 1f, TreadRepeats);

        // The outer face, then the well behind the spokes and the inner face, as seen from that side.
        Span<Vector2> face =
        [
            new(bead + 0.012f, half * 0.86f), new(bead + 0.012f, half * 0.96f), new(bead - 0.008f, half * 0.99f),
            new(bead - 0.02f, half * 0.8f), new(bead * 0.5f, half * 0.55f), new(bead * 0.24f, half * 0.6f),
            new(bead * 0.14f, half * 0.72f), new(0f, half * 0.74f),
        ];
        Span<Vector2> well = [new(bead - 0.02f, half * 0.8f), new(bead - 0.02f, -half * 0.6f), new(0f, -half * 0.6f)];
        Span<Vector2> back = [new(0f, -half * 0.62f), new(bead, -half * 0.62f)];
        CarMeshParts.Revolve(builder, Sided(face, side), Segments, RimSubMesh);
        CarMeshParts.Revolve(builder, Sided(well, side), Segments, TyreSubMesh, PlainRubberU, PlainRubberU);
        CarMeshParts.Revolve(builder, Sided(back, side), Segments, RimSubMesh);

        var spoke = CarMeshParts.RoundedBlock(new Vector3(0.022f, bead * 0.78f, 0.045f), 0.008f, 2);
        float spokeMiddle = bead * 0.56f;
        for (var k = 0; k < SpokeCount; k++)
        {
            var turn = Matrix4x4.CreateRotationX(2f * MathF.PI * k / SpokeCount);
            var placement = Matrix4x4.CreateTranslation(0f, spokeMiddle, 0f) * turn * Matrix4x4.CreateTranslation(side * half * 0.66f, 0f, 0f);
            CarMeshParts.Append(builder, spoke, placement, RimSubMesh);
        }
        var mesh = builder.ToMesh(side < 0f ? "Left wheel" : "Right wheel");
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The profile as it lies on the other side of the wheel's middle, in an order that keeps it facing out.</summary>
    private static Vector2[] Mirrored(ReadOnlySpan<Vector2> profile)
    {
        var mirrored = new Vector2[profile.Length];
        for (var i = 0; i < profile.Length; i++)
            mirrored[profile.Length - 1 - i] = profile[i] with { Y = -profile[i].Y };
        return mirrored;
    }

    /// <summary>A profile drawn for the right side (+X), on <paramref name="side"/>.</summary>
    private static ReadOnlySpan<Vector2> Sided(ReadOnlySpan<Vector2> profile, float side) => side > 0f ? profile : Mirrored(profile);
}
