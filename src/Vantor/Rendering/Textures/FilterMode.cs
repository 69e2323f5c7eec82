namespace Vantor;

/// <summary>How a texture is sampled between its texels and where it is drawn smaller than it is.</summary>
public enum FilterMode
{
    /// <summary>The nearest texel: hard pixel edges.</summary>
    Point,

    /// <summary>The four nearest texels blended; no mipmaps, so thin lines stay sharp when drawn small.</summary>
    Bilinear,

    /// <summary>Bilinear in the two mipmaps nearest the drawn size, blended: far off the texture neither shimmers nor reads texels far apart.</summary>
    Trilinear,
}
