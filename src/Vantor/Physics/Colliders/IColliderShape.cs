namespace Vantor.Physics;

/// <summary>A Jitter shape that knows the collider it was built for, so filters and queries need no lookup.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
