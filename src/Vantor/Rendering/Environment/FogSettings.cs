namespace Vantor;

/// <summary>Fog of a frame; distances in metres from the camera, density per metre.</summary>
public readonly record struct FogSettings(bool Enabled, FogMode Mode, Color Color, float Density, float StartDistance, float EndDistance);
