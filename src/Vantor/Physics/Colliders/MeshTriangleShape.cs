using Jitter2.Collision.Shapes;

namespace Vantor.Physics;

/// <summary>One triangle of a static mesh collider; the mesh vertices are already in the collider's frame.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(Collider collider, TriangleMesh mesh, int index)
        : base(mesh, index) => Collider = collider;

    public Collider Collider { get; }
}
