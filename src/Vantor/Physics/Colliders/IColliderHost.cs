namespace Vantor.Physics;

/// <summary>What owns a collider's Jitter shapes: a <see cref="Rigidbody"/> or the collider's own static body.</summary>
internal interface IColliderHost
{
    /// <summary>Rebuilds the collider's shapes after its geometry, scale or trigger flag changed.</summary>
    void Rebuild(Collider collider);

    /// <summary>Takes the collider's shapes out of the world.</summary>
    void Remove(Collider collider);
}
