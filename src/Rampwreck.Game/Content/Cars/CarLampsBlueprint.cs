using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// How a car's lamps are laid out on the ends of its body (<see cref="CarEnds"/> gives their heights) and how far its
/// headlights shine. Lengths in metres.
/// </summary>
public sealed record CarLampsBlueprint
{
    /// <summary>From the side of the body's front end to a headlamp's centre.</summary>
    public float HeadlampFromSide { get; init; } = 0.2f;

    /// <summary>From the side of the body's rear end to the centre of a rear cluster (tail, brake, indicator and reversing lamps).</summary>
    public float ClusterFromSide { get; init; } = 0.16f;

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
