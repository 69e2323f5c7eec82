using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vantor.Physics;

/// <summary>
/// Keeps the bodies of joints with collision off from colliding with each other; every other pair goes on to the
/// filter that was installed before (layers). One per world, put in front by the first joint that needs it.
/// </summary>
internal sealed class JointCollisionFilter(IBroadPhaseFilter? next) : IBroadPhaseFilter
{
    private readonly Dictionary<(ulong, ulong), int> ignoredPairs = new();

    public static JointCollisionFilter Of(Jitter2.World world)
    {
        if (world.BroadPhaseFilter is JointCollisionFilter installed)
            return installed;
        var filter = new JointCollisionFilter(world.BroadPhaseFilter);
        world.BroadPhaseFilter = filter;
        return filter;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (ignoredPairs.Count > 0 && proxyA is RigidBodyShape { RigidBody: { } a } && proxyB is RigidBodyShape { RigidBody: { } b }
            && ignoredPairs.ContainsKey(Key(a, b)))
            return false;
        return next?.Filter(proxyA, proxyB) ?? true;
    }

    /// <summary>Stops the pair colliding (counted, so two joints between the same bodies both have to go) and drops their current contacts.</summary>
    public void Ignore(Jitter2.World world, RigidBody a, RigidBody b)
    {
        var key = Key(a, b);
        ignoredPairs[key] = ignoredPairs.GetValueOrDefault(key) + 1;
        foreach (var arbiter in a.Contacts.ToArray())
        {
            if (arbiter.Body1 == b || arbiter.Body2 == b)
                world.Remove(arbiter);
        }
    }

    public void Restore(RigidBody a, RigidBody b)
    {
        var key = Key(a, b);
        if (!ignoredPairs.TryGetValue(key, out var count))
            return;
        if (count <= 1)
            ignoredPairs.Remove(key);
        else
            ignoredPairs[key] = count - 1;
    }

    private static (ulong, ulong) Key(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
}
