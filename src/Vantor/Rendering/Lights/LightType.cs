/*
 * Tells light kinds apart; zero is Spot, though Light starts as Point.
 */
namespace Vantor;

public enum LightType
{
    Spot,
    Directional,
    Point,
}
