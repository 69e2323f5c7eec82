namespace Vantor;

/// <summary>One named quality level: what it switches when it becomes current.</summary>
/// <param name="ShadowDistance">Metres from the camera beyond which nothing casts a shadow.</param>
/// <param name="SoftParticles">Whether particles fade where they meet the scene behind them, for a copy of the depth each frame.</param>
public sealed record QualityLevel(string Name, ShadowQuality Shadows, float ShadowDistance, bool SoftParticles = true);
