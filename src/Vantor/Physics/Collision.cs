namespace Vantor.Physics;

/// <summary>What a script learns about a contact between two colliders.</summary>
public sealed class Collision
{
}
