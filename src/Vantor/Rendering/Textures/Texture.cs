namespace Vantor;

/// <summary>An image the backend uploads; <see cref="version"/> tells it when to upload again.</summary>
public abstract class Texture : Object
{
    /// <summary>Pixels.</summary>
    public abstract int width { get; }

    /// <summary>Pixels.</summary>
    public abstract int height { get; }

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Counts applied changes of the pixels.</summary>
    public int version { get; protected set; }
}
