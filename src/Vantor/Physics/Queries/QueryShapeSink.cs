using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>
/// Takes from a walk of the world's tree only the shapes a query can hit: a shape of the ignored body is turned away
/// by its body alone, before the collider's layer and trigger flag are looked at.
/// </summary>
internal readonly struct QueryShapeSink(List<IDynamicTreeProxy> into, RigidBody? ignored, int layerMask, bool hitTriggers) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item)
    {
        if (item is not RigidBodyShape shape || (ignored is not null && shape.RigidBody == ignored))
            return;
        if (item is IColliderShape { Collider: var collider } && Hits(collider, layerMask, hitTriggers))
            into.Add(item);
    }

    /// <summary>Whether a query with these settings can hit the collider: it is on one of the layers and, if a trigger, triggers count.</summary>
    public static bool Hits(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << collider.gameObject.layer)) != 0 && (hitTriggers || !collider.isTrigger);
}
