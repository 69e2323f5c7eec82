namespace Vantor.Desktop;

/// <summary>How a surface shader build looks the sun's shadow up: not at all, over a 2×2 texel footprint, or over a wider, softer one.</summary>
internal enum SurfaceShadows
{
    None,
    Hard,
    Soft,
}
