using System.Numerics;

namespace Rampwreck.Game;

/// <summary>A framed pane of glass standing on the ground with a lamp beside it; metres, degrees.</summary>
/// <param name="LampOffset">Lamp position in the pane's frame.</param>
public sealed record GlassPaneLayout(
    Vector3 Position,
    float Yaw,
    Vector2 Size,
    Color Tint,
    Color Frame,
    Vector3 LampOffset,
    Color LampColor,
    float LampRange,
    float LampIntensity);
