/*
 * Selects the face variant passed to text measuring and drawing.
 */
namespace Vantor;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
