using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// Turns contacts that involve a trigger into recorded overlaps with no response; every other contact goes on to
/// the filter that was installed before (Jitter's mesh edge filter).
/// </summary>
internal sealed class TriggerContactFilter(TriggerTracker triggers, INarrowPhaseFilter? next) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is IColliderShape a && shapeB is IColliderShape b && (a.Collider.isTrigger || b.Collider.isTrigger))
        {
            if (penetration >= 0f)
                triggers.Record(a.Collider, b.Collider);
            return false;
        }
        return next?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }
}
