using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// Where a car's lamps sit, relative to its body shell so that one layout fits every body size, and how far its
/// headlights shine. Heights are shares of the body's height above its underside, insets shares of half its width
/// from the side to a lamp's centre; sizes in metres.
/// </summary>
public sealed record CarLampsBlueprint
{
    /// <summary>Centre height of the headlamps.</summary>
    public float FrontHeight { get; init; } = 0.33f;

    /// <summary>Centre height of the rear clusters (tail, brake, indicator and reversing lamps).</summary>
    public float RearHeight { get; init; } = 0.39f;

    public float HeadlampInset { get; init; } = 0.27f;

    public float RearInset { get; init; } = 0.23f;

    public Vector3 HeadlampSize { get; init; } = new(0.34f, 0.1f, 0.05f);

    public Vector3 FrontIndicatorSize { get; init; } = new(0.12f, 0.05f, 0.04f);

    /// <summary>One row of a rear cluster; the bottom row is split between the indicator and the reversing lamp.</summary>
    public Vector3 RearRowSize { get; init; } = new(0.26f, 0.05f, 0.05f);

    /// <summary>How far a headlight reaches, m.</summary>
    public float BeamRange { get; init; } = 40f;

    /// <summary>Full cone angle of a headlight, degrees.</summary>
    public float BeamAngle { get; init; } = 60f;

    public float BeamIntensity { get; init; } = 2.5f;

    /// <summary>How far the headlights point below the horizon, degrees, so they light the road ahead and not the sky.</summary>
    public float BeamPitch { get; init; } = 4f;
}
