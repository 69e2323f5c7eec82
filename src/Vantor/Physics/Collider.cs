namespace Vantor.Physics;

/// <summary>A shape of a body, or a static shape of the world when no body owns it.</summary>
public abstract class Collider : Behaviour
{
}
