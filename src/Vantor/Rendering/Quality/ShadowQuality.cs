/*
 * Tells the frame builder whether to draw shadows, and whether softly filtered.
 */
namespace Vantor;

public enum ShadowQuality
{
    Disable,
    HardOnly,
    All,
}
