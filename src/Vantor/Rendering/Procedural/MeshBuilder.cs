using System.Numerics;

namespace Vantor;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Front faces are clockwise seen from the front in the
/// engine's left-handed frame, which is the same as Cross(b − a, c − a) pointing out of the front.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int>[] subMeshes;

    public MeshBuilder(int subMeshCount = 1)
    {
        if (subMeshCount < 1)
            throw new ArgumentOutOfRangeException(nameof(subMeshCount), subMeshCount, "A mesh has at least one sub-mesh.");
        subMeshes = new List<int>[subMeshCount];
        for (var i = 0; i < subMeshCount; i++)
            subMeshes[i] = new List<int>();
    }

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle whose front is the side from which a, b, c run clockwise.</summary>
    public void AddTriangle(int a, int b, int c, int subMesh = 0)
    {
        var list = subMeshes[subMesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>A triangle of a, b, c whose front faces <paramref name="outward"/>, whatever order they come in.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward, int subMesh = 0)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, outward) >= 0f)
            AddTriangle(a, b, c, subMesh);
        else
            AddTriangle(a, c, b, subMesh);
    }

    /// <summary>A quad of corners a, b, c, d in order round its edge, front facing <paramref name="outward"/>.</summary>
    public void AddQuadFacing(int a, int b, int c, int d, Vector3 outward, int subMesh = 0)
    {
        AddTriangleFacing(a, b, c, outward, subMesh);
        AddTriangleFacing(a, c, d, outward, subMesh);
    }

    /// <summary>
    /// A flat grid of <paramref name="uSegments"/> × <paramref name="vSegments"/> quads spanning
    /// <paramref name="uAxis"/> and <paramref name="vAxis"/> from <paramref name="origin"/>; it faces Cross(vAxis, uAxis),
    /// which is the viewer's side when u runs to the viewer's right and v up. UVs run 0..1 along u and v.
    /// </summary>
    public void AddGrid(Vector3 origin, Vector3 uAxis, Vector3 vAxis, int uSegments, int vSegments, int subMesh = 0)
    {
        var normal = Vec.Normalized(Vector3.Cross(vAxis, uAxis));
        var first = positions.Count;
        for (var j = 0; j <= vSegments; j++)
        {
            for (var i = 0; i <= uSegments; i++)
            {
                var u = (float)i / uSegments;
                var v = (float)j / vSegments;
                AddVertex(origin + uAxis * u + vAxis * v, normal, new Vector2(u, v));
            }
        }
        var row = uSegments + 1;
        for (var j = 0; j < vSegments; j++)
        {
            for (var i = 0; i < uSegments; i++)
            {
                var a = first + j * row + i;
                var b = a + row;
                AddTriangle(a, b, b + 1, subMesh);
                AddTriangle(a, b + 1, a + 1, subMesh);
            }
        }
    }

    /// <summary>Turns everything built so far (positions and normals) by <paramref name="rotation"/>.</summary>
    public void Rotate(Quaternion rotation)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], rotation);
            normals[i] = Vector3.Transform(normals[i], rotation);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
        };
        mesh.subMeshCount = subMeshes.Length;
        for (var i = 0; i < subMeshes.Length; i++)
            mesh.SetTriangles(subMeshes[i].ToArray(), i);
        mesh.RecalculateBounds();
        return mesh;
    }
}
