using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// Turns Jitter's arbiters into per-collider-pair collisions after each step: a pair touching for the first
/// step enters, then stays every step, and exits on the first step apart (or when a collider leaves the world).
/// Impulses are read here, after the solver. Also sets each arbiter's friction from the two materials.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    /// <summary>Metres; contact points closer than this count as touching (Jitter keeps points up to 0.02 m apart).</summary>
    private const float TouchDistance = 0.01f;

    /// <summary>
    /// The bits of a contact slot in Jitter's usage mask: the low four mark points valid now, the high four points the
    /// solver used in the last step. A fast body (sliding quicker than a few metres a second, or stopped short of a
    /// surface by a speculative point) has its point used and then broken within the step, so only the high bit shows it.
    /// </summary>
    private const uint SlotInUse = ContactData.MaskContact0 | (ContactData.MaskContact0 << 4);

    private readonly Dictionary<ColliderPair, ContactPair> pairs = new();
    private readonly Stack<ContactPair> pool = new();
    private readonly List<ContactEvent> events = new();
    private readonly List<ContactPair> finished = new();
    private readonly List<Arbiter> stale = new();
    private readonly List<Arbiter> touching = new();
    private readonly List<ColliderPair> scratch = new();
    private int step;

    public void Collect(IReadOnlyList<Rigidbody> bodies)
    {
        step++;
        touching.Clear();
        foreach (var owner in bodies)
        {
            var body = owner.Body;
            foreach (var arbiter in body.Contacts)
            {
                // An arbiter between two bodies sits in both contact sets: its first body's walk takes it.
                if (arbiter.Body1 != body && arbiter.Body1.Tag is Rigidbody)
                    continue;
                touching.Add(arbiter);
            }
        }
        // A body's contact set has no order of its own; the shapes' ids give one, so the same run raises the same
        // callbacks in the same order every time.
        touching.Sort(static (a, b) => a.Handle.Data.Key.Key1 != b.Handle.Data.Key.Key1
            ? a.Handle.Data.Key.Key1.CompareTo(b.Handle.Data.Key.Key1)
            : a.Handle.Data.Key.Key2.CompareTo(b.Handle.Data.Key.Key2));
        foreach (var arbiter in touching)
            Observe(arbiter);
        foreach (var arbiter in stale)
            world.World.Remove(arbiter);
        stale.Clear();

        scratch.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.LastStep != step)
                scratch.Add(key);
        }
        foreach (var key in scratch)
            End(key);
    }

    /// <summary>Ends every contact of a collider that left the world; the exits go out with the next dispatch.</summary>
    public void Forget(Collider collider)
    {
        scratch.Clear();
        foreach (var key in pairs.Keys)
        {
            if (key.Involves(collider))
                scratch.Add(key);
        }
        foreach (var key in scratch)
            End(key);
    }

    public void Dispatch()
    {
        // Callbacks may disable colliders, which appends exits; the index walk delivers those too.
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            var callback = phase switch
            {
                ContactPhase.Enter => ScriptCallbacks.OnCollisionEnter,
                ContactPhase.Stay => ScriptCallbacks.OnCollisionStay,
                _ => ScriptCallbacks.OnCollisionExit,
            };
            ScriptCallbackDelivery.ToCollider(pair.First, pair.FirstBody, callback, pair.ForFirst, null);
            ScriptCallbackDelivery.ToCollider(pair.Second, pair.SecondBody, callback, pair.ForSecond, null);
        }
        events.Clear();
        foreach (var pair in finished)
            pool.Push(pair);
        finished.Clear();
    }

    private void Observe(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!world.TryGetCollider(data.Key.Key1, out var colliderA) || !world.TryGetCollider(data.Key.Key2, out var colliderB))
            return;
        if (colliderA.isTrigger || colliderB.isTrigger || !world.Layers.Collide(colliderA.gameObject.layer, colliderB.gameObject.layer))
        {
            // The pair stopped colliding while resting (trigger switched on, layers ignored): drop the kept contacts.
            stale.Add(arbiter);
            return;
        }

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var key = ColliderPair.Of(colliderA, colliderB);
        var aIsFirst = ReferenceEquals(key.First, colliderA);
        ContactPair? pair = null;
        var frictionSet = false;
        for (var slot = 0; slot < 4; slot++)
        {
            if ((data.UsageMask & (SlotInUse << slot)) == 0)
                continue;
            ref var contact = ref Slot(ref data, slot);
            Vector3 normal = contact.Normal;
            var point1 = (Vector3)body1.Position + (Vector3)contact.RelativePosition1;
            var point2 = (Vector3)body2.Position + (Vector3)contact.RelativePosition2;
            if (!frictionSet)
            {
                data.Friction = PhysicMaterial.CombineFriction(colliderA.material, colliderB.material, Sliding(body1, body2, point1, normal));
                frictionSet = true;
            }
            var separation = Vector3.Dot(point2 - point1, normal);
            // A speculative contact stops a fast body short of the surface: it is still a collision when it pushed.
            if (separation > TouchDistance && !(contact.Impulse > 0f))
                continue;
            var point = (point1 + point2) * 0.5f;
            pair ??= Touch(key, point);
            // Jitter's normal points from body 1 toward body 2; the pair stores normals toward its first collider.
            pair.Add(point, aIsFirst ? -normal : normal, separation);
            var impulseOnBody2 = ((Vector3)contact.Normal * contact.Impulse
                + (Vector3)contact.Tangent1 * contact.TangentImpulse1
                + (Vector3)contact.Tangent2 * contact.TangentImpulse2) * world.World.SubstepCount;
            pair.ImpulseOnFirst += aIsFirst ? -impulseOnBody2 : impulseOnBody2;
        }
    }

    private ContactPair Touch(ColliderPair key, Vector3 point)
    {
        if (pairs.TryGetValue(key, out var pair))
        {
            if (pair.LastStep != step)
            {
                pair.Clear();
                pair.LastStep = step;
                pair.RelativeVelocity = PreStepVelocity(key.Second, point) - PreStepVelocity(key.First, point);
                events.Add(new ContactEvent(pair, ContactPhase.Stay));
            }
            return pair;
        }
        pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
        pair.Begin(key);
        pair.LastStep = step;
        pair.RelativeVelocity = PreStepVelocity(key.Second, point) - PreStepVelocity(key.First, point);
        pairs.Add(key, pair);
        events.Add(new ContactEvent(pair, ContactPhase.Enter));
        return pair;
    }

    private void End(ColliderPair key)
    {
        var pair = pairs[key];
        pairs.Remove(key);
        pair.Clear();
        events.Add(new ContactEvent(pair, ContactPhase.Exit));
        finished.Add(pair);
    }

    private static Vector3 PreStepVelocity(Collider collider, Vector3 point) =>
        collider.attachedRigidbody is { IsSimulated: true } body
            ? body.PreStepVelocity + Vector3.Cross(body.PreStepAngularVelocity, point - body.PreStepCenterOfMass)
            : Vector3.Zero;

    private static bool Sliding(RigidBody body1, RigidBody body2, Vector3 point, Vector3 normal)
    {
        var relative = PointVelocity(body2, point) - PointVelocity(body1, point);
        var tangential = relative - normal * Vector3.Dot(relative, normal);
        return tangential.LengthSquared() > Rigidbody.StaticFrictionSpeed * Rigidbody.StaticFrictionSpeed;
    }

    private static Vector3 PointVelocity(RigidBody body, Vector3 point) =>
        (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);

    private static ref ContactData.Contact Slot(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }
}
