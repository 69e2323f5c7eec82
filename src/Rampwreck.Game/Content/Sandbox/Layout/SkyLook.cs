using System.Numerics;

namespace Rampwreck.Game;

/// <summary>Sky colours, ambient light, linear fog (metres from the camera) and the sun.</summary>
/// <param name="SunAngles">Euler angles of the sun's direction, degrees.</param>
public sealed record SkyLook(
    Color Top,
    Color Horizon,
    Color Below,
    Color Ambient,
    float FogStart,
    float FogEnd,
    Vector3 SunAngles,
    Color SunColor,
    float SunIntensity);
