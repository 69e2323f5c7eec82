using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// A shape of a body, or a static shape of the world when no body owns it. A collider belongs to the nearest
/// <see cref="Rigidbody"/> on its object or a parent; its transform's scale (lossyScale) sizes the shape.
/// </summary>
public abstract class Collider : Behaviour
{
    private readonly List<LocalShape> localShapes = new();
    private bool trigger;
    private PhysicMaterial? materialValue;

    /// <summary>A trigger has no contact response; it reports OnTriggerEnter/OnTriggerExit instead.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value)
                return;
            trigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The surface; never null (assigning null restores <see cref="PhysicMaterial.Default"/>).</summary>
    public PhysicMaterial material
    {
        get => materialValue ?? PhysicMaterial.Default;
        set => materialValue = value;
    }

    public Rigidbody? attachedRigidbody => Host as Rigidbody;

    /// <summary>World-space box around the collider's current shapes; empty at the transform's position when it has none.</summary>
    public Bounds bounds
    {
        get
        {
            if (Shapes.Count == 0 || Shapes[0].RigidBody is not { } body)
                return new Bounds(transform.position, Vector3.Zero);
            var orientation = body.Orientation;
            var position = body.Position;
            Shapes[0].CalculateBoundingBox(orientation, position, out JBoundingBox total);
            for (var i = 1; i < Shapes.Count; i++)
            {
                Shapes[i].CalculateBoundingBox(orientation, position, out JBoundingBox box);
                JBoundingBox.CreateMerged(total, box, out total);
            }
            var result = new Bounds();
            result.SetMinMax(total.Min, total.Max);
            return result;
        }
    }

    internal IColliderHost? Host { get; set; }

    /// <summary>Stable per-world number that orders the two colliders of a pair.</summary>
    internal int Id { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>The absolute lossy scale the shapes were built with.</summary>
    internal Vector3 BuiltScale { get; private set; }

    /// <summary>The collider's transform pose in its host body's frame, metres (identity on a static body).</summary>
    internal Vector3 HostPosition { get; set; }

    internal Quaternion HostRotation { get; set; } = Quaternion.Identity;

    internal PhysicsWorld World => gameObject.Graph.Runtime.Physics;

    internal bool ScaleChanged => Vector3.DistanceSquared(Vector3.Abs(transform.lossyScale), BuiltScale) > 1e-10f;

    /// <summary>Creates the shapes for the current geometry and scale, placed later by the host.</summary>
    internal void BuildShapes(bool onBody)
    {
        Shapes.Clear();
        BuiltScale = Vector3.Abs(transform.lossyScale);
        if (!onBody && TryCreateStaticShapes(BuiltScale, Shapes))
            return;
        localShapes.Clear();
        CreateLocalShapes(BuiltScale, onBody, localShapes);
        foreach (var local in localShapes)
            Shapes.Add(new ColliderShape(this, local));
    }

    /// <summary>Adds the convex pieces of this collider, in its own frame with <paramref name="scale"/> applied.</summary>
    internal abstract void CreateLocalShapes(Vector3 scale, bool onBody, List<LocalShape> into);

    /// <summary>Lets a static collider use shapes other than convex pieces (triangle meshes).</summary>
    internal virtual bool TryCreateStaticShapes(Vector3 scale, List<RigidBodyShape> into) => false;

    /// <summary>Call after a property that changes the shape; the host rebuilds at once.</summary>
    protected void ShapeChanged() => Host?.Rebuild(this);

    /// <summary>Stores a shape setting and rebuilds the shape only when the value really changed.</summary>
    protected void SetShapeValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        ShapeChanged();
    }

    internal override void HandleEnable() => World.Register(this);

    internal override void HandleDisable() => World.Unregister(this);
}
