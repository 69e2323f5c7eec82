using System.Numerics;

namespace Vantor;

/// <summary>
/// One thing the backend draws over the 3D frame. All positions are GUI pixels (origin top-left, y down; see
/// <see cref="GuiSpace"/>).
/// </summary>
public readonly record struct GuiDrawCommand
{
    public GuiDrawKind kind { get; init; }

    /// <summary>GUI pixels, before <see cref="rotation"/> is applied.</summary>
    public Rect rect { get; init; }

    /// <summary>Fill colour of a rectangle, tint of a texture, colour of a text.</summary>
    public Color color { get; init; }

    /// <summary>Degrees clockwise on the screen, about <see cref="pivot"/>.</summary>
    public float rotation { get; init; }

    /// <summary>GUI pixels.</summary>
    public Vector2 pivot { get; init; }

    public Texture2D? texture { get; init; }

    /// <summary>Draws the texture through this material (its colour and named properties) instead of plainly.</summary>
    public Material? material { get; init; }

    /// <summary>The part of the texture shown, in 0..1 with (0, 0) at the texture's top-left corner.</summary>
    public Rect uvRect { get; init; }

    /// <summary>False draws the texture opaque, ignoring its alpha.</summary>
    public bool alphaBlend { get; init; }

    /// <summary>Set for a texture drawn as a pie; horizontal and vertical fills are already cut into <see cref="rect"/> and <see cref="uvRect"/>.</summary>
    public RadialFill? radialFill { get; init; }

    public string? text { get; init; }

    public Font? font { get; init; }

    /// <summary>Pixels.</summary>
    public int fontSize { get; init; }

    public FontStyle fontStyle { get; init; }

    public TextAnchor alignment { get; init; }

    public bool wordWrap { get; init; }

    /// <summary>Colour of a rim round the text's glyphs; none while its alpha is 0.</summary>
    public Color outline { get; init; }

    /// <summary>GUI pixels outside which nothing of the text shows; null lets it overflow.</summary>
    public Rect? clipRect { get; init; }
}
