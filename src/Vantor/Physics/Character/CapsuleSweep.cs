using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// Sweeps an upright capsule through the world for a character: it meets solid colliders whose layer collides with
/// the character's, never the character's own collider nor triggers. Shapes it starts inside are passed through, like
/// every sweep of the engine. Allocation-free: the filters are made once.
/// </summary>
internal sealed class CapsuleSweep
{
    private readonly Collider self;
    private readonly DynamicTree.SweepCastFilterPre pre;
    private readonly DynamicTree.SweepCastFilterPost post;

    public CapsuleSweep(Collider self)
    {
        this.self = self;
        pre = Accepts;
        post = static result => result.Lambda > 0f;
    }

    /// <param name="center">The capsule's centre, world space.</param>
    /// <param name="direction">A unit direction.</param>
    /// <param name="distance">Metres the centre may travel.</param>
    /// <param name="travelled">Metres the centre travels before touching.</param>
    /// <param name="normal">The surface normal at the touch, pointing toward the capsule.</param>
    /// <param name="point">Where the capsule touches, world space.</param>
    /// <param name="hit">The collider touched.</param>
    public bool Cast(float radius, float cylinderLength, Vector3 center, Vector3 direction, float distance,
        out float travelled, out Vector3 normal, out Vector3 point, out Collider? hit)
    {
        JQuaternion upright = JQuaternion.Identity;
        JVector position = center;
        JVector sweep = direction;
        var found = self.World.World.DynamicTree.SweepCastCapsule(radius, cylinderLength * 0.5f, upright, position, sweep, distance,
            pre, post, out var proxy, out _, out var touch, out var towardHit, out var lambda);
        travelled = lambda;
        normal = found ? -(Vector3)towardHit : Vector3.Zero;
        point = touch;
        hit = found ? ((IColliderShape)proxy!).Collider : null;
        return found;
    }

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Collider: var other } && !ReferenceEquals(other, self) && !other.isTrigger
        && self.World.Layers.Collide(self.gameObject.layer, other.gameObject.layer);
}
