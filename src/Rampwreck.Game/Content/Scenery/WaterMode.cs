namespace Rampwreck.Game;

/// <summary>How a <see cref="WaterSurface"/> is drawn.</summary>
public enum WaterMode
{
    /// <summary>A flat sheet: what a phone can afford.</summary>
    Simple,

    /// <summary>Rolling waves, the mesh moved every frame.</summary>
    Waves,
}
