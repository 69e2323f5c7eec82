namespace Vantor;

public enum GuiDrawKind
{
    /// <summary>A filled rectangle in <see cref="GuiDrawCommand.color"/>.</summary>
    Rectangle,

    /// <summary>A texture (or, through a material, what the material makes of it), tinted by the colour.</summary>
    Texture,

    /// <summary>A text laid out in the rectangle by its alignment.</summary>
    Text,
}
