namespace Vantor;

/// <summary>One named quality level: what it switches when it becomes current.</summary>
/// <param name="ShadowDistance">Metres from the camera beyond which nothing casts a shadow.</param>
public sealed record QualityLevel(string Name, ShadowQuality Shadows, float ShadowDistance);
