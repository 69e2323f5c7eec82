using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// One half of a body's cross-section (the right, x ≥ 0), from the middle of the floor up round the sill, the
/// lower side, the shoulder and the glasshouse to the middle of the roof, as points (x, height above the underside)
/// in metres. Every station has the same points in the same order, so neighbouring sections join into a shell;
/// where a part is missing (no glasshouse over the bonnet, no bed) its points close up on each other.
/// </summary>
internal static class BodySection
{
    private const int FloorPoints = 6;
    private const int CornerPoints = 3;
    private const int SidePoints = 6;
    private const int GlasshousePoints = 6;
    private const int BedWallPoints = 3;
    private const int RoofPoints = 5;

    private const float SillRadius = 0.07f;
    private const float SideBulge = 0.02f;
    private const float ShoulderInset = 0.04f;
    private const float RoofRadius = 0.06f;
    private const float Crown = 0.025f;

    /// <summary>Width of a bed wall's top, and of the roof's edge beside the windscreen, m.</summary>
    private const float RimWidth = 0.06f;

    private const int LowerCount = FloorPoints + CornerPoints + SidePoints - 1;
    private const int GlasshouseEnd = LowerCount + GlasshousePoints;

    /// <summary>Points of a half section, from the floor's middle to the roof's.</summary>
    public const int HalfCount = GlasshouseEnd + 2 + BedWallPoints + RoofPoints;

    /// <summary>The band the stretch from half-section point <paramref name="index"/> to the next one belongs to.</summary>
    public static SectionBand BandOf(int index) => index switch
    {
        < LowerCount - 1 => SectionBand.Lower,
        < GlasshouseEnd - 1 => SectionBand.Glasshouse,
        < GlasshouseEnd + 1 => SectionBand.Rim,
        _ => SectionBand.Top,
    };

    /// <param name="tumblehome">How far the glasshouse sides lean in, metres per metre up.</param>
    public static void Fill(in BodyStation station, float tumblehome, Span<Vector2> half)
    {
        float hw = station.HalfWidth;
        float bottom = station.Bottom;
        var k = 0;
        for (var i = 0; i < FloorPoints; i++)
            half[k++] = new Vector2((hw - SillRadius) * i / FloorPoints, bottom);
        for (var i = 0; i < CornerPoints; i++)
        {
            float angle = MathF.PI / 2f * i / (CornerPoints - 1);
            half[k++] = new Vector2(hw - SillRadius * (1f - MathF.Sin(angle)), bottom + SillRadius * (1f - MathF.Cos(angle)));
        }
        // Over a wheel the floor and the sill lift into the arch, and the side above it keeps its points evenly spread.
        float archEdge = MathF.Min(station.ArchEdge ?? 0f, station.Belt - 0.03f);
        for (var i = 0; i < k; i++)
            half[i].Y = MathF.Max(half[i].Y, archEdge);
        // The lower side barrels out a little between sill and shoulder; its last point is the shoulder.
        float sideFrom = MathF.Max(bottom + SillRadius, archEdge);
        for (var i = 1; i < SidePoints; i++)
        {
            float t = (float)i / (SidePoints - 1);
            float barrel = 1f - 4f * (t - 0.5f) * (t - 0.5f);
            half[k++] = new Vector2(hw - SideBulge * (1f - barrel), sideFrom + (station.Belt - sideFrom) * t);
        }

        // Over a tall wheel the sides rise into a wing, and the top dips between the wings to the bonnet's own height.
        float sideTop = MathF.Max(station.Top, station.Belt);
        float rise = sideTop - station.Top;
        // The glasshouse steps in at the shoulder and leans in toward the roof, both as much as it is tall.
        float glasshouse = sideTop - station.Belt;
        float roofRadius = MathF.Min(RoofRadius, 0.3f * glasshouse);
        float shoulder = hw - SideBulge - ShoulderInset * Math.Clamp(glasshouse / 0.15f, 0f, 1f);
        float roofSide = shoulder;
        for (var i = 1; i <= GlasshousePoints; i++)
        {
            float height = station.Belt + (glasshouse - roofRadius) * i / GlasshousePoints;
            roofSide = shoulder - tumblehome * (height - station.Belt);
            half[k++] = new Vector2(roofSide, height);
        }
        float rimOuter = roofSide - roofRadius;
        float rimInner = rimOuter - RimWidth;
        // The top crowns up to the middle, where it meets the top line.
        float edgeTop = sideTop - Crown;
        half[k++] = new Vector2(rimOuter, edgeTop);
        half[k++] = new Vector2(rimInner, edgeTop);
        // Down the inside of a bed's side wall to its floor; without a bed these points stay on the top.
        for (var i = 1; i <= BedWallPoints; i++)
            half[k++] = new Vector2(rimInner, edgeTop + (station.Deep + rise - sideTop) * i / BedWallPoints);
        for (var i = 1; i <= RoofPoints; i++)
        {
            float x = rimInner * (1f - (float)i / RoofPoints);
            float share = x / rimInner;
            // The wings keep their height over the tyres' whole width and fall to the bonnet only in its middle.
            float wing = rise * Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.2f, 0.75f, share));
            half[k++] = new Vector2(x, station.Deep + wing - Crown * share * share);
        }
    }
}
