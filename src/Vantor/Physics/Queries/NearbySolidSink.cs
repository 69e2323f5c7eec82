using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>
/// Notes, during a walk of the world's tree, whether it met a solid shape of another body that <paramref name="pairs"/>
/// lets collide with one of <paramref name="body"/>'s solid shapes; static shapes count only where they rise above
/// <paramref name="staticFloor"/> (m, world height). Once one is found the rest of the walk is not looked at.
/// </summary>
internal struct NearbySolidSink(RigidBody body, float staticFloor, IBroadPhaseFilter? pairs) : ISink<IDynamicTreeProxy>
{
    public bool Found { get; private set; }

    public void Add(in IDynamicTreeProxy item)
    {
        if (Found || item is not RigidBodyShape shape || shape.RigidBody == body || !PhysicsWorld.IsSolid(shape))
            return;
        if (shape.RigidBody.MotionType == MotionType.Static && !(shape.WorldBoundingBox.Max.Y > staticFloor))
            return;
        Found = CanMeet(shape);
    }

    private readonly bool CanMeet(RigidBodyShape other)
    {
        foreach (var own in body.Shapes)
        {
            if (PhysicsWorld.IsSolid(own) && (pairs is null || pairs.Filter(own, other)))
                return true;
        }
        return false;
    }
}
