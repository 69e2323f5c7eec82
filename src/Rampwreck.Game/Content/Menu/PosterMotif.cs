namespace Rampwreck.Game;

/// <summary>What a level's poster shows on its horizon: the idea of the level at a glance.</summary>
public enum PosterMotif
{
    /// <summary>A launch ramp and distance marks.</summary>
    Ramp,

    /// <summary>Towers of boxes waiting to be knocked down.</summary>
    Towers,

    /// <summary>A road running to the horizon between snow-capped peaks.</summary>
    Mountain,

    /// <summary>Two ramps with a gap between them.</summary>
    Gap,

    /// <summary>Coins in the air over a ramp.</summary>
    Coins,

    /// <summary>A kicker and a round target beyond it: land on it or lose.</summary>
    Target,

    /// <summary>Water under a jump.</summary>
    Water,

    /// <summary>A flying target with rotors.</summary>
    Rotor,

    /// <summary>A bridge over a gap.</summary>
    Bridge,

    /// <summary>A towering ramp.</summary>
    MegaRamp,
}
