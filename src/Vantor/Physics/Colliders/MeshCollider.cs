using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// A collider from a <see cref="Mesh"/>. Without a body and not <see cref="convex"/>, it is a static triangle mesh
/// (level geometry); on a body, or when convex, it is the convex hull of the vertices, which needs no triangles. The
/// shape follows the mesh as it was when <see cref="sharedMesh"/> was assigned: assign the mesh again after changing it.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Hulls with more vertices are resampled to keep the support search cheap.</summary>
    private const int MaximumHullVertices = 300;

    /// <summary>The fewest points that span a volume.</summary>
    private const int MinimumHullVertices = 4;

    private Mesh? mesh;
    private int builtVersion = -1;
    private bool convexValue;

    public Mesh? sharedMesh
    {
        get => mesh;
        set
        {
            if (ReferenceEquals(mesh, value) && value?.version == builtVersion)
                return;
            mesh = value;
            builtVersion = value?.version ?? -1;
            ShapeChanged();
        }
    }

    public bool convex
    {
        get => convexValue;
        set => SetShapeValue(ref convexValue, value);
    }

    internal override bool TryCreateStaticShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (convexValue)
            return false;
        if (!HasTriangles())
            return true;
        try
        {
            var triangleMesh = new TriangleMesh(ScaledVertices(scale), mesh!.triangles, ignoreDegenerated: true);
            for (var i = 0; i < triangleMesh.Indices.Length; i++)
                into.Add(new MeshTriangleShape(this, triangleMesh, i));
        }
        catch (ArgumentException exception)
        {
            Debug.LogWarning($"MeshCollider on {name}: mesh {mesh!.name} has no usable triangles ({exception.Message}).");
        }
        return true;
    }

    internal override void CreateLocalShapes(Vector3 scale, bool onBody, List<LocalShape> into)
    {
        if (onBody && !convexValue)
            Debug.LogWarning($"MeshCollider on {name}: a body cannot carry a concave mesh; using the convex hull of {mesh?.name ?? "no mesh"}.");
        if (!HasHullPoints())
            return;
        var vertices = ScaledVertices(scale);
        try
        {
            var hull = vertices.Length > MaximumHullVertices ? ShapeHelper.SampleHull(vertices, 3).ToArray() : vertices;
            into.Add(new LocalShape(new PointCloudShape(hull), Vector3.Zero, Quaternion.Identity));
        }
        catch (ArgumentException)
        {
            var bounds = JBoundingBox.CreateFromPoints(vertices);
            Debug.LogWarning($"MeshCollider on {name}: mesh {mesh!.name} is flat; using a thin box around it.");
            var size = (Vector3)(bounds.Max - bounds.Min);
            var box = new BoxShape(MathF.Max(size.X, ShapeSize.Minimum), MathF.Max(size.Y, ShapeSize.Minimum), MathF.Max(size.Z, ShapeSize.Minimum));
            into.Add(new LocalShape(box, bounds.Center, Quaternion.Identity));
        }
    }

    private bool HasTriangles()
    {
        if (mesh is { vertexCount: > 0 } && mesh.triangles.Length >= 3)
            return true;
        Debug.LogWarning($"MeshCollider on {name}: {(mesh is null ? "no mesh" : $"mesh {mesh.name} has no triangles")}; the collider has no shape.");
        return false;
    }

    private bool HasHullPoints()
    {
        if (mesh is { vertexCount: >= MinimumHullVertices })
            return true;
        Debug.LogWarning($"MeshCollider on {name}: {(mesh is null ? "no mesh" : $"mesh {mesh.name} has fewer than {MinimumHullVertices} points")}; the collider has no shape.");
        return false;
    }

    private JVector[] ScaledVertices(Vector3 scale)
    {
        var source = mesh!.vertices;
        var scaled = new JVector[source.Length];
        for (var i = 0; i < source.Length; i++)
            scaled[i] = source[i] * scale;
        return scaled;
    }
}
