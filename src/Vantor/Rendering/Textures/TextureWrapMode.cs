/*
 * Declares three texture wrap modes, of which Repeat is the zero default.
 */
namespace Vantor;

public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
