using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>An engine texture on the GPU and the version of its pixels it holds.</summary>
internal sealed class GpuTexture(RaylibTexture texture, int version)
{
    public RaylibTexture Texture = texture;

    public int Version { get; set; } = version;

    /// <summary>The sampling last applied; null until it is, or after new pixels drop the mipmaps.</summary>
    public FilterMode? Filter { get; set; }

    public TextureWrapMode? Wrap { get; set; }

    public int LastUsedFrame { get; set; }
}
