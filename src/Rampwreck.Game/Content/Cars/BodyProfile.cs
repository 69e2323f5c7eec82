using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// The shape of a car body inside its outer size: the side silhouette's top line (bonnet, windscreen, roof, rear
/// window, boot or bed) from the rear end to the front end, the belt line under the side windows, the lean of the
/// glasshouse, the pillars between the side windows, an optional open bed, the gap round the tyres in the wheel
/// arches and the rounding of the corners seen from above.
/// </summary>
public sealed record BodyProfile
{
    /// <summary>Rear end first; <see cref="TopLinePoint.Along"/> rises strictly from 0 to 1.</summary>
    public required IReadOnlyList<TopLinePoint> TopLine { get; init; }

    /// <summary>Height of the side windows' lower edge at the rear end, a share of the body's height.</summary>
    public required float BeltRear { get; init; }

    /// <summary>Height of the side windows' lower edge at the front end, a share of the body's height.</summary>
    public required float BeltFront { get; init; }

    /// <summary>How far the glasshouse sides lean in, metres per metre up.</summary>
    public float Tumblehome { get; init; } = 0.25f;

    /// <summary>Pillars between the side windows, as shares of the length from the rear end.</summary>
    public IReadOnlyList<float> Pillars { get; init; } = [];

    public CargoBed? Bed { get; init; }

    /// <summary>Clearance between a tyre and its wheel arch at rest, m.</summary>
    public float ArchGap { get; init; } = 0.04f;

    /// <summary>How far the corners pull in at the very ends seen from above, m.</summary>
    public float CornerPull { get; init; } = 0.08f;

    /// <summary>Width and height of the grille, m.</summary>
    public Vector2 Grille { get; init; } = new(0.7f, 0.14f);

    /// <summary>Height of the top line at <paramref name="along"/>, a share of the body's height.</summary>
    public float HeightAt(float along)
    {
        int segment = SegmentAt(along);
        var (rear, front) = (TopLine[segment], TopLine[segment + 1]);
        float t = Math.Clamp((along - rear.Along) / (front.Along - rear.Along), 0f, 1f);
        return rear.Height + (front.Height - rear.Height) * t;
    }

    /// <summary>Height of the belt line at <paramref name="along"/>: never above the top line, which it follows over the bonnet and the boot.</summary>
    public float BeltAt(float along) => MathF.Min(BeltRear + (BeltFront - BeltRear) * along, HeightAt(along));

    /// <summary>The higher end of the glazed stretch of top line over <paramref name="along"/>, or none where the top line is paint.</summary>
    public float? GlassTopAt(float along)
    {
        int segment = SegmentAt(along);
        return TopLine[segment].GlassToNext ? MathF.Max(TopLine[segment].Height, TopLine[segment + 1].Height) : null;
    }

    /// <summary>The rear end of the rearmost glazed stretch: where the cabin begins.</summary>
    public float CabinRear
    {
        get
        {
            for (var i = 0; i < TopLine.Count - 1; i++)
            {
                if (TopLine[i].GlassToNext)
                    return TopLine[i].Along;
            }
            throw new InvalidOperationException("The top line has no glazed stretch, so the body has no cabin.");
        }
    }

    /// <summary>Where the windscreen meets the bonnet: the front end of the frontmost glazed stretch.</summary>
    public TopLinePoint WindscreenBase => TopLine[FrontmostGlazedStretch + 1];

    /// <summary>Where the windscreen meets the roof: the rear end of the frontmost glazed stretch.</summary>
    public TopLinePoint WindscreenTop => TopLine[FrontmostGlazedStretch];

    /// <summary>The index of the top line point at the rear end of the windscreen.</summary>
    private int FrontmostGlazedStretch
    {
        get
        {
            for (int i = TopLine.Count - 2; i >= 0; i--)
            {
                if (TopLine[i].GlassToNext)
                    return i;
            }
            throw new InvalidOperationException("The top line has no glazed stretch, so the body has no windscreen.");
        }
    }

    /// <exception cref="ArgumentException">The top line does not run from the rear end to the front end in rising order.</exception>
    public void Check()
    {
        if (TopLine.Count < 2 || TopLine[0].Along != 0f || TopLine[^1].Along != 1f)
            throw new ArgumentException("A body's top line runs from the rear end (along 0) to the front end (along 1).");
        for (var i = 1; i < TopLine.Count; i++)
        {
            if (!(TopLine[i].Along > TopLine[i - 1].Along))
                throw new ArgumentException($"A body's top line must rise strictly along the body; point {i} at {TopLine[i].Along} does not.");
        }
        if (Bed is { } bed && !(bed.From > 0f && bed.To > bed.From && bed.To < 1f))
            throw new ArgumentException("A body's bed lies strictly between its rear and front ends.");
    }

    private int SegmentAt(float along)
    {
        for (var i = 1; i < TopLine.Count - 1; i++)
        {
            if (along < TopLine[i].Along)
                return i - 1;
        }
        return TopLine.Count - 2;
    }
}
