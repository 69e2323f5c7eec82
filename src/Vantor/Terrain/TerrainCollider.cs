using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// The static collision shape of a <see cref="TerrainData"/>: its height field as a triangle mesh, two triangles per
/// grid cell. It rebuilds when the data or its heights change. A terrain never moves, so it cannot sit on a body.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData? data;

    public TerrainData? terrainData
    {
        get => data;
        set
        {
            if (ReferenceEquals(data, value))
                return;
            if (data is not null)
                data.HeightsChanged -= ShapeChanged;
            data = value;
            if (data is not null)
                data.HeightsChanged += ShapeChanged;
            ShapeChanged();
        }
    }

    internal override bool TryCreateStaticShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (data is null)
        {
            Debug.LogWarning($"TerrainCollider on {name}: no terrain data; the collider has no shape.");
            return true;
        }
        var triangleMesh = new TriangleMesh(Vertices(data, scale), Triangles(data.heightmapResolution), ignoreDegenerated: true);
        for (var i = 0; i < triangleMesh.Indices.Length; i++)
            into.Add(new MeshTriangleShape(this, triangleMesh, i));
        return true;
    }

    internal override void CreateLocalShapes(Vector3 scale, bool onBody, List<LocalShape> into) =>
        Debug.LogWarning($"TerrainCollider on {name}: a terrain cannot belong to a Rigidbody; the collider has no shape.");

    private static JVector[] Vertices(TerrainData data, Vector3 scale)
    {
        int resolution = data.heightmapResolution;
        var vertices = new JVector[resolution * resolution];
        for (var x = 0; x < resolution; x++)
        {
            for (var z = 0; z < resolution; z++)
                vertices[x * resolution + z] = data.GetSamplePosition(x, z) * scale;
        }
        return vertices;
    }

    private static int[] Triangles(int resolution)
    {
        int cells = resolution - 1;
        var indices = new int[cells * cells * 6];
        var next = 0;
        for (var x = 0; x < cells; x++)
        {
            for (var z = 0; z < cells; z++)
            {
                int p00 = x * resolution + z, p01 = p00 + 1, p10 = p00 + resolution, p11 = p10 + 1;
                // Clockwise seen from above: the front face in the engine's left-handed frame.
                indices[next++] = p00;
                indices[next++] = p01;
                indices[next++] = p10;
                indices[next++] = p10;
                indices[next++] = p01;
                indices[next++] = p11;
            }
        }
        return indices;
    }
}
