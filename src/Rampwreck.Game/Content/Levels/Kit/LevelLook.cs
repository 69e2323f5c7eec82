using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>What a level looks like around its course: sky, haze, sun, the land it stands on and the time of day.</summary>
public sealed record LevelLook
{
    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color SkyBelow { get; init; }
    public required Color Ambient { get; init; }

    /// <summary>The haze colour; the horizon's when left empty.</summary>
    public Color? Fog { get; init; }

    /// <summary>Metres from the camera where the haze begins and where it hides everything.</summary>
    public float FogStart { get; init; } = 120f;
    public float FogEnd { get; init; } = 650f;

    /// <summary>The sun's rotation, degrees: its height above the horizon (x) and the way it shines (y).</summary>
    public required Vector2 SunAngles { get; init; }
    public required Color SunColor { get; init; }
    public float SunIntensity { get; init; } = 1.1f;

    /// <summary>The land around the course: how it drives, its texture and the colour laid over it.</summary>
    public required GroundType Land { get; init; }
    public required Func<Texture2D> LandTexture { get; init; }
    public Color LandTint { get; init; } = Color.white;

    /// <summary>Metres one repeat of the land texture spans.</summary>
    public float LandTile { get; init; } = 12f;

    /// <summary>The clock's time when the level starts.</summary>
    public int StartHour { get; init; } = 12;
    public int StartMinute { get; init; }
}
