namespace Vantor;

/// <summary>One named quality level: what it switches when it becomes current.</summary>
/// <param name="ShadowDistance">Metres from the camera beyond which nothing casts a shadow.</param>
/// <param name="SoftShadows">Whether shadow edges are filtered over a 3×3 texel box (instead of 2×2) where all shadows are on, for more lookups per pixel.</param>
/// <param name="SoftParticles">Whether particles fade where they meet the surface they were made on and the box of the body they pass through, for a little more work per pixel.</param>
/// <param name="GroundDetail">Whether ground materials show their detail texture (grain close up, patches far off).</param>
/// <param name="AntiAliasing">Whether an edge filter smooths the stair steps along the 3D view's edges, for a pass over every pixel.</param>
public sealed record QualityLevel(string Name, ShadowQuality Shadows, float ShadowDistance, bool SoftParticles = true, bool SoftShadows = true,
    bool GroundDetail = true, bool AntiAliasing = true);
