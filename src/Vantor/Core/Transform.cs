/*
 * Keeps each node's local pose as the source of truth and derives the world matrix, world rotation
 * and inverse from it on demand. Setters write local values, converting world input through the
 * parent first, then mark the node and its subtree stale. A world read goes through RefreshWorld,
 * which refreshes stale ancestors before caching its own result. The marking walks can stop early
 * because of one rule: below a stale node, all descendants are stale too.
 */
using System.Numerics;

namespace Vantor;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World matrices are cached and
/// recomputed only after something on the path to the root changed.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is sibling order; a child is in here exactly when its parentValue is this node,
    /// which SetParent maintains.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Transform? parentValue;

    /// <summary>
    /// Two flags, because the inverse is computed only when asked for: a node can have a fresh
    /// world matrix and a stale inverse.
    /// </summary>
    private bool worldDirty = true;
    private bool inverseDirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;

    internal Transform()
    {
    }

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var node = this;
            while (node.parentValue is not null)
                node = node.parentValue;
            return node;
        }
    }

    /// <summary>
    /// This is the live list, not a snapshot, so reparenting a child while enumerating it makes the
    /// enumerator throw.
    /// </summary>
    internal IReadOnlyList<Transform> Children => children;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parentValue?.children.IndexOf(this) ?? gameObject.Graph.RootIndex(gameObject);

    /// <summary>Set when the pose changes; anything that caches poses may clear it after reading.</summary>
    public bool hasChanged { get; set; } = true;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            MarkChanged();
        }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            // Kept at unit length, since InverseTransformDirection uses the conjugate as the
            // inverse and that holds only for unit quaternions.
            localRotationValue = Quaternion.Normalize(value);
            MarkChanged();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            MarkChanged();
        }
    }

    public Vector3 localEulerAngles
    {
        // No Euler angles are stored; they are rederived from the quaternion, so the angles read
        // may differ from those written while meaning the same turn.
        get => Quat.EulerAngles(localRotationValue);
        set => localRotation = Quat.Euler(value);
    }

    /// <summary>World-space position, metres.</summary>
    public Vector3 position
    {
        get => LocalToWorld.Translation;
        // With a parent at x = 10 and scale 2, setting world x = 16 stores local x = (16 - 10) / 2
        // = 3.
        set => localPosition = parentValue is null ? value : parentValue.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        // The right-hand factor of a quaternion product applies first, so world = parent * local
        // and local = inverse(parent) * world. Under a parent turned 90 degrees about y, a world
        // turn of 120 stores 30.
        set => localRotation = parentValue is null ? value : Quaternion.Inverse(parentValue.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Quat.EulerAngles(rotation);
        set => rotation = Quat.Euler(value);
    }

    /// <summary>The scale in world space, ignoring skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 lossyScale => parentValue is null ? localScaleValue : parentValue.lossyScale * localScaleValue;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quat.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        // Builds the whole rotation from world up to the given direction, so the previous heading
        // is not carried over.
        set => rotation = Quat.FromToRotation(Vector3.UnitY, value);
    }

    public Matrix4x4 localToWorldMatrix => LocalToWorld;

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            var world = LocalToWorld;
            if (inverseDirty)
            {
                // A zero scale on any axis along the path to the root leaves no inverse; the
                // identity then stands in, and points pass through unconverted.
                worldToLocal = Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity;
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    private Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(rotation));

    /// <summary>Transforms a vector into world space with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotationValue)
    {
        // A root's world pose is its local pose, so both fields are written directly and the
        // subtree is marked once.
        if (parentValue is null)
        {
            localPositionValue = worldPosition;
            localRotationValue = Quaternion.Normalize(worldRotationValue);
            MarkChanged();
            return;
        }
        rotation = worldRotationValue;
        position = worldPosition;
    }

    /// <summary>
    /// A Self move turns with the object but ignores its scale: (0, 0, 1) moves one world unit
    /// along forward even at scale 2.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles in degrees, about local axes by default.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = Quat.Euler(eulerDegrees);
        // Multiplying on the right turns about the object's own axes; multiplying on the left,
        // below, turns about the world's.
        if (relativeTo == Space.Self)
            localRotation = localRotationValue * delta;
        else
            rotation = delta * rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var delta = Quat.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self)
            localRotation = localRotationValue * delta;
        else
            rotation = delta * rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // is left as it was.
        if (direction.LengthSquared() > 1e-12f)
            rotation = Quat.LookRotation(direction, worldUp);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentValue)
            return;
        // Walks up from the new parent, which also catches parenting to itself. It runs before
        // anything is modified, so a refused call leaves the hierarchy intact, and a cycle would
        // make the walks to the root endless.
        for (var node = newParent; node is not null; node = node.parentValue)
        {
            if (node == this)
                throw new InvalidOperationException($"Cannot parent {name} under its own descendant {newParent!.name}.");
        }

        // Must be read while the old parent is still linked. Reading it also refreshes this node's
        // cache, so the MarkChanged at the end does not return early.
        var worldPose = (position, rotation, lossyScale);
        var oldParent = parentValue;
        oldParent?.children.Remove(this);
        parentValue = newParent;
        newParent?.children.Add(this);
        // The links already show the new parent here, but the local values are not yet converted
        // to it.
        gameObject.Graph.OnParentChanged(gameObject, oldParent, newParent);

        if (worldPositionStays)
        {
            localRotationValue = newParent is null ? worldPose.rotation : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldPose.rotation);
            localPositionValue = newParent is null ? worldPose.position : newParent.InverseTransformPoint(worldPose.position);
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // World scale 2 under a parent of world scale 4 becomes local 0.5. Without
            // worldPositionStays the local values are kept, and the object moves with its new
            // parent.
            localScaleValue = SafeDivide(worldPose.lossyScale, parentScale);
        }
        MarkChanged();
    }

    /// <summary>Moves the transform to the end of its parent's children; a root stays where it is.</summary>
    public void SetAsLastSibling()
    {
        if (parentValue is null)
            return;
        parentValue.children.Remove(this);
        parentValue.children.Add(this);
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this node, so a transform counts as a child of itself.
        for (var node = this; node is not null; node = node.parentValue)
        {
            if (node == other)
                return true;
        }
        return false;
    }

    /// <summary>A direct child by name, or a descendant by a path of names ("Body/Door").</summary>
    public Transform? Find(string path)
    {
        var node = this;
        // Empty parts are dropped, so an empty path returns this transform. Each step takes the
        // first child with the name and does not go back: if that one lacks the next part, a later
        // sibling of the same name is not tried.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in node.children)
            {
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>
    /// Places the transform where the simulation put it, without flagging a teleport: its own change flag ends clear
    /// and those below it keep what they had, so the walk down stops at world matrices that are already stale.
    /// </summary>
    internal void SetWorldPoseFromSimulation(Vector3 worldPosition, Quaternion worldRotationValue)
    {
        if (parentValue is null)
        {
            localPositionValue = worldPosition;
            localRotationValue = Quaternion.Normalize(worldRotationValue);
        }
        else
        {
            // Converts against the parent's present world pose, so a parent moved in the same step
            // has to be placed before its children.
            localRotationValue = Quaternion.Normalize(Quaternion.Inverse(parentValue.rotation) * worldRotationValue);
            localPositionValue = parentValue.InverseTransformPoint(worldPosition);
        }
        MarkWorldStale();
        hasChanged = false;
    }

    private void MarkChanged()
    {
        // Both flags are needed to stop: after a simulation write the matrix is stale but
        // hasChanged is clear, and a later edit must still raise it.
        if (worldDirty && hasChanged)
            return;
        worldDirty = true;
        inverseDirty = true;
        hasChanged = true;
        foreach (var child in children)
            child.MarkChanged();
    }

    private void MarkWorldStale()
    {
        worldDirty = true;
        inverseDirty = true;
        foreach (var child in children)
        {
            // A stale child already has a stale subtree, so skipping it loses nothing.
            if (!child.worldDirty)
                child.MarkWorldStale();
        }
    }

    private void RefreshWorld()
    {
        if (!worldDirty)
            return;
        // Vectors are rows, so the leftmost matrix acts first: scale, then rotation, then
        // translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
        if (parentValue is null)
        {
            localToWorld = local;
            worldRotation = localRotationValue;
        }
        else
        {
            localToWorld = local * parentValue.LocalToWorld;
            // Carried as a quaternion beside the matrix, which also holds scale and possibly skew;
            // normalizing stops rounding from building up down the chain.
            worldRotation = Quaternion.Normalize(parentValue.rotation * localRotationValue);
        }
        worldDirty = false;
        inverseDirty = true;
    }

    /// <summary>
    /// Divides per axis and keeps the value where the divisor is near zero: 3 by 0 gives 3, not
    /// infinity.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 value, Vector3 by) => new(
        MathF.Abs(by.X) > 1e-9f ? value.X / by.X : value.X,
        MathF.Abs(by.Y) > 1e-9f ? value.Y / by.Y : value.Y,
        MathF.Abs(by.Z) > 1e-9f ? value.Z / by.Z : value.Z);
}
