using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>
/// Skips shape pairs before the narrow phase: pairs whose layers do not collide, and solid pairs where neither
/// side is dynamic (nothing could respond). Read every step, so matrix and layer changes apply at once.
/// </summary>
internal sealed class LayerCollisionFilter(LayerTable layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
            return true;
        if (!layers.Collide(a.Collider.gameObject.layer, b.Collider.gameObject.layer))
            return false;
        if (a.Collider.isTrigger || b.Collider.isTrigger)
            return true;
        return ((RigidBodyShape)proxyA).RigidBody.MotionType == MotionType.Dynamic
            || ((RigidBodyShape)proxyB).RigidBody.MotionType == MotionType.Dynamic;
    }
}
