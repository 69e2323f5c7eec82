using Vantor;

namespace Rampwreck.Game;

public static class GroundTextures
{
    /// <summary>
    /// For ground textures repeated many times toward the horizon: without mipmaps the far texels shimmer and every
    /// pixel there reads texture memory far apart, which the software rasteriser pays for.
    /// </summary>
    public static Texture2D Mipmapped(Texture2D texture)
    {
        texture.filterMode = FilterMode.Trilinear;
        return texture;
    }
}
