using System.Numerics;

namespace Vantor;

/// <summary>A light as drawn: world position, the direction it shines (its forward axis), and whether it casts shadows this frame.</summary>
public readonly record struct LightData(
    Light Light,
    LightType Type,
    Vector3 Position,
    Vector3 Direction,
    Color Color,
    float Intensity,
    float Range,
    float SpotAngle,
    bool CastsShadows,
    int CullingMask);
