using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// Ray casts, sweeps and overlaps against the world's collider shapes. Each query sets the filter state and
/// runs with delegates made once, so queries allocate nothing. Like the classic engines, a ray or sweep that
/// starts inside a collider does not hit that collider. Queries see the shapes where the last step left them.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private readonly List<IDynamicTreeProxy> candidates = new();

    private int layerMask;
    private bool hitTriggers;
    private Rigidbody? ignored;

    public PhysicsQueries(DynamicTree tree)
    {
        this.tree = tree;
        rayPre = Accepts;
        rayPost = static result => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;
        sweepPre = Accepts;
        sweepPost = static result => result.Lambda > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, Rigidbody? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!TryPrepare(origin, direction, maxDistance, mask, triggers, ignore, out var unit, out var limit))
            return false;
        if (!tree.RayCast(origin, unit, limit, rayPre, rayPost, out var proxy, out var normal, out var lambda))
            return false;
        hit = HitOn(proxy, origin + unit * lambda, normal, lambda);
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, bool triggers, Rigidbody? ignore, out RaycastHit hit)
    {
        if (!(radius > 0f))
            return Raycast(origin, direction, maxDistance, mask, triggers, ignore, out hit);
        hit = default;
        if (!TryPrepare(origin, direction, maxDistance, mask, triggers, ignore, out var unit, out var limit))
            return false;
        JVector position = origin;
        JVector sweep = unit;
        if (!tree.SweepCastSphere(radius, position, sweep, limit, sweepPre, sweepPost, out var proxy, out _, out _, out var normal, out var lambda))
            return false;
        // The sweep's own contact point drifts by metres on large or tilted shapes (float precision of the
        // support search); on a sphere the touch point follows exactly from its centre at impact and the normal.
        var surfaceNormal = -(Vector3)normal;
        hit = HitOn(proxy, origin + unit * lambda - surfaceNormal * radius, surfaceNormal, lambda);
        return true;
    }

    public bool BoxCast(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, float maxDistance, int mask, bool triggers, Rigidbody? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!(halfExtents.X > 0f && halfExtents.Y > 0f && halfExtents.Z > 0f) || !BodyMath.IsFinite(orientation))
            return Raycast(center, direction, maxDistance, mask, triggers, ignore, out hit);
        if (!TryPrepare(center, direction, maxDistance, mask, triggers, ignore, out var unit, out var limit))
            return false;
        JVector extents = halfExtents;
        JQuaternion rotation = Quaternion.Normalize(orientation);
        JVector position = center;
        JVector sweep = unit;
        if (!tree.SweepCastBox(extents, rotation, position, sweep, limit, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = HitOn(proxy, pointB, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>The nearest hit per collider along the ray, nearest first, as many as fit in <paramref name="results"/>.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, RaycastHit[] results)
    {
        if (results.Length == 0 || !TryPrepare(origin, direction, maxDistance, mask, triggers, null, out var unit, out var limit))
            return 0;
        candidates.Clear();
        JVector rayOrigin = origin;
        JVector rayDirection = unit;
        tree.Query(candidates, rayOrigin, rayDirection);
        var count = 0;
        foreach (var proxy in candidates)
        {
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape)
                continue;
            if (!shape.RayCast(rayOrigin, rayDirection, out var normal, out var lambda) || lambda >= limit)
                continue;
            if (lambda <= 0f && normal.LengthSquared() == 0f)
                continue;
            count = InsertNearest(results, count, HitOn(proxy, origin + unit * lambda, normal, lambda));
        }
        candidates.Clear();
        return count;
    }

    /// <summary>The colliders whose shapes overlap the sphere, as many as fit in <paramref name="results"/>.</summary>
    public int OverlapSphere(Vector3 center, float radius, int mask, bool triggers, Collider[] results)
    {
        if (results.Length == 0 || !BodyMath.IsFinite(center) || !(radius > 0f) || !float.IsFinite(radius))
            return 0;
        layerMask = mask;
        hitTriggers = triggers;
        ignored = null;
        candidates.Clear();
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        tree.Query(candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        JQuaternion identity = JQuaternion.Identity;
        JVector position = center;
        var count = 0;
        foreach (var proxy in candidates)
        {
            if (count == results.Length)
                break;
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not { } body)
                continue;
            var collider = ((IColliderShape)proxy).Collider;
            if (Array.IndexOf(results, collider, 0, count) >= 0)
                continue;
            var orientation = body.Orientation;
            var bodyPosition = body.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, position, bodyPosition))
                results[count++] = collider;
        }
        candidates.Clear();
        return count;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the shapes whose boxes overlap <paramref name="box"/> that a query with these
    /// settings could hit: the only ones a cast that stays inside the box needs to look at.
    /// </summary>
    public void Gather(in JBoundingBox box, int mask, bool triggers, Rigidbody? ignore, List<IDynamicTreeProxy> into)
    {
        into.Clear();
        var sink = new QueryShapeSink(into, ignore is { IsSimulated: true } ? ignore.Body : null, mask, triggers);
        tree.Query(ref sink, box);
    }

    /// <summary>
    /// Whether a solid shape of another body than <paramref name="body"/> that <paramref name="pairs"/> lets collide with
    /// one of the body's solid shapes overlaps <paramref name="box"/>; static shapes count only where they rise above
    /// <paramref name="staticFloor"/> (m, world height).
    /// </summary>
    public bool AnyOtherIn(in JBoundingBox box, Jitter2.Dynamics.RigidBody body, float staticFloor, IBroadPhaseFilter? pairs)
    {
        var sink = new NearbySolidSink(body, staticFloor, pairs);
        tree.Query(ref sink, box);
        return sink.Found;
    }

    /// <summary>As <see cref="Raycast"/>, among shapes <see cref="Gather"/> found for a box that holds the whole ray.</summary>
    public static bool RaycastAmong(List<IDynamicTreeProxy> among, Vector3 origin, Vector3 unit, float limit, out RaycastHit hit)
    {
        JVector rayOrigin = origin;
        JVector rayDirection = unit;
        var reach = PathBox(origin, unit * limit, 0f);
        var nearest = new NearestProxyHit(limit);
        foreach (var proxy in among)
        {
            if (JBoundingBox.Disjoint(reach, proxy.WorldBoundingBox))
                continue;
            if (((RigidBodyShape)proxy).RayCast(rayOrigin, rayDirection, out var normal, out var lambda) && (lambda > 0f || normal.LengthSquared() > 0f))
                nearest.Offer(proxy, lambda, normal);
        }
        hit = nearest.Proxy is { } found ? HitOn(found, origin + unit * nearest.Lambda, nearest.Normal, nearest.Lambda) : default;
        return nearest.Proxy is not null;
    }

    /// <summary>As <see cref="SphereCast"/>, among shapes <see cref="Gather"/> found for a box that holds the whole sweep.</summary>
    public static bool SphereCastAmong(List<IDynamicTreeProxy> among, Vector3 origin, float radius, Vector3 unit, float limit, out RaycastHit hit)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        JQuaternion identity = JQuaternion.Identity;
        JVector position = origin;
        JVector sweep = unit;
        var reach = PathBox(origin, unit * limit, radius);
        var nearest = new NearestProxyHit(limit);
        foreach (var proxy in among)
        {
            if (JBoundingBox.Disjoint(reach, proxy.WorldBoundingBox))
                continue;
            if (proxy is ColliderShape shape && shape.TryGetWorldBox(out var center, out var rotation, out var halfExtents))
            {
                if (SphereBoxSweep.Cast(center, rotation, halfExtents, origin, radius, unit, nearest.Lambda, out float distance, out var outward) && distance > 0f)
                    nearest.Offer(proxy, distance, -outward);
            }
            else if (((RigidBodyShape)proxy).Sweep(sphere, identity, position, sweep, out _, out _, out var normal, out var lambda) && lambda > 0f)
                nearest.Offer(proxy, lambda, normal);
        }
        if (nearest.Proxy is not { } found)
        {
            hit = default;
            return false;
        }
        // As in SphereCast: the touch point follows from the sphere's centre at impact and the normal.
        var surfaceNormal = -(Vector3)nearest.Normal;
        hit = HitOn(found, origin + unit * nearest.Lambda - surfaceNormal * radius, surfaceNormal, nearest.Lambda);
        return true;
    }

    /// <summary>The box round a ball of <paramref name="radius"/> moving from <paramref name="start"/> by <paramref name="path"/>: a cast meets nothing outside it.</summary>
    private static JBoundingBox PathBox(Vector3 start, Vector3 path, float radius)
    {
        var end = start + path;
        var round = new Vector3(radius);
        return new JBoundingBox(Vector3.Min(start, end) - round, Vector3.Max(start, end) + round);
    }

    private bool TryPrepare(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, Rigidbody? ignore, out Vector3 unit, out float limit)
    {
        unit = Vector3.Zero;
        limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        var length = direction.Length();
        if (!BodyMath.IsFinite(origin) || !float.IsFinite(length) || length < 1e-12f || !(limit > 0f))
            return false;
        unit = direction / length;
        layerMask = mask;
        hitTriggers = triggers;
        ignored = ignore;
        return true;
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape { Collider: var collider } || !QueryShapeSink.Hits(collider, layerMask, hitTriggers))
            return false;
        return ignored is null || !ReferenceEquals(collider.attachedRigidbody, ignored);
    }

    private static RaycastHit HitOn(IDynamicTreeProxy? proxy, Vector3 point, Vector3 normal, float distance)
    {
        var collider = ((IColliderShape)proxy!).Collider;
        var body = collider.attachedRigidbody;
        return new RaycastHit
        {
            point = point,
            normal = normal,
            distance = distance,
            collider = collider,
            rigidbody = body,
            transform = body?.transform ?? collider.transform,
        };
    }

    /// <summary>Keeps the buffer sorted by distance with one hit per collider (its nearest); returns the new count.</summary>
    private static int InsertNearest(RaycastHit[] results, int count, RaycastHit hit)
    {
        for (var i = 0; i < count; i++)
        {
            if (!ReferenceEquals(results[i].collider, hit.collider))
                continue;
            if (results[i].distance <= hit.distance)
                return count;
            Array.Copy(results, i + 1, results, i, count - i - 1);
            count--;
            break;
        }
        var index = count;
        while (index > 0 && results[index - 1].distance > hit.distance)
            index--;
        if (index >= results.Length)
            return count;
        var kept = Math.Min(count, results.Length - 1);
        Array.Copy(results, index, results, index + 1, kept - index);
        results[index] = hit;
        return kept + 1;
    }
}
