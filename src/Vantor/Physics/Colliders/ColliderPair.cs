namespace Vantor.Physics;

/// <summary>Two colliders in a fixed order (lower <see cref="Collider.Id"/> first), so a pair has one key.</summary>
internal readonly record struct ColliderPair(Collider First, Collider Second)
{
    public static ColliderPair Of(Collider a, Collider b) => a.Id <= b.Id ? new ColliderPair(a, b) : new ColliderPair(b, a);

    public bool Involves(Collider collider) => ReferenceEquals(First, collider) || ReferenceEquals(Second, collider);
}
