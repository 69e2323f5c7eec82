/*
 * Chooses between world axes and the object's own for Transform moves and turns.
 */
namespace Vantor;

public enum Space
{
    World,
    Self,
}
