namespace Vantor;

/// <summary>How a texture fills a rectangle of another shape.</summary>
public enum ScaleMode
{
    /// <summary>The whole texture, stretched to the rectangle.</summary>
    StretchToFill,

    /// <summary>The whole texture at its own aspect, cropped to fill the rectangle.</summary>
    ScaleAndCrop,

    /// <summary>The whole texture at its own aspect, centred inside the rectangle.</summary>
    ScaleToFit,
}
