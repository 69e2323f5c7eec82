using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// Which patches of a body's shell are glass: side windows between the belt line and the roof, bounded by pillars
/// that follow the windscreen and the rear window, and the glazed stretches of the top line, each framed in paint.
/// </summary>
internal static class BodyGlazing
{
    /// <summary>Paint between the belt line and the glass, m.</summary>
    private const float Sill = 0.04f;

    /// <summary>Paint between the glass and the roof's edge, m.</summary>
    private const float Rail = 0.05f;

    /// <summary>Width of every pillar, m.</summary>
    private const float PillarWidth = 0.1f;

    /// <param name="along">Place along the body, a share of its length from the rear end.</param>
    /// <param name="height">Height above the body's underside, m.</param>
    public static bool IsGlass(BodyProfile profile, Vector3 size, SectionBand band, float along, float height)
    {
        if (height < profile.BeltAt(along) * size.Y + Sill)
            return false;
        return band switch
        {
            SectionBand.Glasshouse => height < SideWindowTop(profile, size, along) && !NearPillar(profile, size, along),
            SectionBand.Top => profile.GlassTopAt(along) is { } top && height < top * size.Y - Rail,
            _ => false,
        };
    }

    /// <summary>The roof line pulled in by a pillar's width, so the windscreen and the rear window keep a pillar beside them.</summary>
    private static float SideWindowTop(BodyProfile profile, Vector3 size, float along)
    {
        float reach = PillarWidth / size.Z;
        float lowest = MathF.Min(profile.HeightAt(MathF.Max(along - reach, 0f)), profile.HeightAt(MathF.Min(along + reach, 1f)));
        return MathF.Min(lowest, profile.HeightAt(along)) * size.Y - Rail;
    }

    private static bool NearPillar(BodyProfile profile, Vector3 size, float along)
    {
        foreach (var pillar in profile.Pillars)
        {
            if (MathF.Abs(pillar - along) * size.Z < PillarWidth / 2f)
                return true;
        }
        return false;
    }
}
