/*
 * Sets a light's shadow choice; None is zero, hence the default.
 */
namespace Vantor;

public enum LightShadows
{
    None,
    Hard,
    Soft,
}
