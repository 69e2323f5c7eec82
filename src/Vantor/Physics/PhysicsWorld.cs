using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// The physics world of one runtime, on Jitter2. One fixed step (<see cref="Simulate"/>): follow transforms moved
/// by code, run the step listeners (wheels), integrate, run the post-step listeners, damp and write the poses
/// back to the transforms, then gather contacts and trigger overlaps for <see cref="DispatchEvents"/>.
/// Solving is single-threaded and deterministic: the same inputs give the same results.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime runtime;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<StaticColliderBody> statics = new();
    private readonly Dictionary<ulong, Collider> colliderByShape = new();
    private readonly ListenerList<IPhysicsStepListener> stepListeners = new();
    private readonly ListenerList<IPhysicsPostStepListener> postStepListeners = new();
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers = new();
    private readonly PhysicsQueries queries;
    private int nextColliderId;
    private bool disposed;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        World = CreateJitterWorld(new Vector3(0f, -9.81f, 0f));
        World.BroadPhaseFilter = new LayerCollisionFilter(runtime.Layers);
        World.NarrowPhaseFilter = new TriggerContactFilter(triggers, World.NarrowPhaseFilter);
        contacts = new ContactTracker(this);
        queries = new PhysicsQueries(World.DynamicTree);
    }

    /// <summary>m/s², world space.</summary>
    public Vector3 gravity
    {
        get => World.Gravity;
        set
        {
            if (!BodyMath.IsFinite(value))
            {
                Debug.LogError($"Physics: refused the non-finite gravity {value}.");
                return;
            }
            World.Gravity = value;
            foreach (var body in bodies)
                body.WakeUp();
        }
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (default true).</summary>
    public bool queriesHitTriggers { get; set; } = true;

    internal World World { get; }

    internal IReadOnlyList<Rigidbody> Bodies => bodies;

    internal IReadOnlyList<StaticColliderBody> Statics => statics;

    /// <summary>A Jitter world with the engine's settings: one sub-step, 10 and 4 solver iterations, deterministic solving.</summary>
    internal static World CreateJitterWorld(Vector3 gravity) => new()
    {
        Gravity = gravity,
        SubstepCount = 1,
        SolverIterations = (10, 4),
        SolveMode = SolveMode.Deterministic,
        AllowDeactivation = true,
    };

    internal LayerTable Layers => runtime.Layers;

    internal void AddStepListener(IPhysicsStepListener listener) => stepListeners.Add(listener);

    internal void RemoveStepListener(IPhysicsStepListener listener) => stepListeners.Remove(listener);

    internal void AddPostStepListener(IPhysicsPostStepListener listener) => postStepListeners.Add(listener);

    internal void RemovePostStepListener(IPhysicsPostStepListener listener) => postStepListeners.Remove(listener);

    /// <summary>Steps simulated so far.</summary>
    internal int StepCount { get; private set; }

    internal void Simulate(float deltaTime)
    {
        if (disposed || !(deltaTime > 0f))
            return;
        StepCount++;
        foreach (var host in statics)
        {
            host.SyncFromTransform();
            host.ApplyMaterial();
        }
        foreach (var body in bodies)
            body.PrepareStep(deltaTime);
        foreach (var host in statics)
            host.Collider.transform.hasChanged = false;
        foreach (var body in bodies)
            body.ClearChangeFlags();

        stepListeners.ForEach(deltaTime, static (listener, dt) => listener.OnPhysicsStep(dt));
        foreach (var body in bodies)
            body.ApplyPendingForces(deltaTime);
        World.Step(deltaTime, false);
        postStepListeners.ForEach(deltaTime, static (listener, dt) => listener.OnPostPhysicsStep(dt));

        foreach (var body in bodies)
            body.FinishStep();
        contacts.Collect(bodies);
        triggers.Collect();
    }

    internal void DispatchEvents()
    {
        contacts.Dispatch();
        triggers.Dispatch();
    }

    /// <summary>The nearest hit along a ray that is not on <paramref name="ignore"/>; allocation-free.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignore, out RaycastHit hit) =>
        queries.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, ignore, out hit);

    /// <summary>The first collider a sphere meets moving along a ray, skipping <paramref name="ignore"/>; allocation-free.</summary>
    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignore, out RaycastHit hit) =>
        queries.SphereCast(origin, radius, direction, maxDistance, layerMask, hitTriggers, ignore, out hit);

    /// <summary>The solid shapes in <paramref name="box"/> that are not on <paramref name="ignore"/> and that casts with the default layers hit.</summary>
    internal void GatherSolids(in JBoundingBox box, Rigidbody ignore, List<IDynamicTreeProxy> into) =>
        queries.Gather(box, Physics.DefaultRaycastLayers, false, ignore, into);

    /// <summary>
    /// Whether a shape of another body that it can collide with is within <paramref name="reach"/> metres of the box
    /// round <paramref name="body"/>'s solid shapes (its triggers meet nothing, nor does a body joined to it with
    /// collision off, like a panel hanging from a car). Static ground that rises less than that above the bottom of the box
    /// does not count: a body on its wheels always has the ground it stands on there, and meets it only by falling,
    /// which its speed tells.
    /// </summary>
    internal bool AnythingWithin(RigidBody body, float reach)
    {
        var any = false;
        JBoundingBox box = default;
        foreach (var shape in body.Shapes)
        {
            if (!IsSolid(shape))
                continue;
            if (any)
                JBoundingBox.CreateMerged(box, shape.WorldBoundingBox, out box);
            else
                box = shape.WorldBoundingBox;
            any = true;
        }
        if (!any)
            return false;
        var margin = new JVector(reach);
        return queries.AnyOtherIn(new JBoundingBox(box.Min - margin, box.Max + margin), body, box.Min.Y + reach, World.BroadPhaseFilter);
    }

    /// <summary>Whether the shape takes part in collisions: every shape but a trigger's.</summary>
    internal static bool IsSolid(RigidBodyShape shape) => shape is not IColliderShape { Collider.isTrigger: true };

    internal bool BoxCast(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignore, out RaycastHit hit) =>
        queries.BoxCast(center, halfExtents, orientation, direction, maxDistance, layerMask, hitTriggers, ignore, out hit);

    internal int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, bool hitTriggers) =>
        queries.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers, results);

    internal int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask, bool hitTriggers) =>
        queries.OverlapSphere(center, radius, layerMask, hitTriggers, results);

    internal bool HitsTriggers(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => queriesHitTriggers,
    };

    /// <summary>Puts an enabled collider into the world: on the nearest simulated body above it, else on its own static body.</summary>
    internal void Register(Collider collider)
    {
        if (disposed || collider.Host is not null)
            return;
        if (collider.Id == 0)
            collider.Id = ++nextColliderId;
        var owner = collider.GetComponentInParent<Rigidbody>();
        if (owner is { IsSimulated: true })
        {
            owner.Adopt(collider);
            return;
        }
        statics.Add(new StaticColliderBody(this, collider));
    }

    internal void Unregister(Collider collider)
    {
        if (disposed)
            return;
        if (collider.Host is StaticColliderBody host)
            statics.Remove(host);
        collider.Host?.Remove(collider);
        Forget(collider);
    }

    /// <summary>Ends the collider's contacts and trigger overlaps; their exits go out with the next dispatch.</summary>
    internal void Forget(Collider collider)
    {
        contacts.Forget(collider);
        triggers.Forget(collider);
    }

    internal RigidBody CreateBody(Rigidbody owner)
    {
        if (disposed)
            throw new ObjectDisposedException(nameof(PhysicsWorld));
        var body = World.CreateRigidBody();
        body.Tag = owner;
        bodies.Add(owner);
        return body;
    }

    internal void RemoveBody(Rigidbody owner, RigidBody body)
    {
        bodies.Remove(owner);
        if (!disposed)
            World.Remove(body);
    }

    internal void AttachShapes(RigidBody body, Collider collider)
    {
        foreach (var shape in collider.Shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            colliderByShape[shape.ShapeId] = collider;
        }
    }

    internal void DetachShapes(RigidBody body, Collider collider)
    {
        foreach (var shape in collider.Shapes)
        {
            colliderByShape.Remove(shape.ShapeId);
            if (!disposed)
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        collider.Shapes.Clear();
    }

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => colliderByShape.TryGetValue(shapeId, out collider!);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        World.Dispose();
    }
}
