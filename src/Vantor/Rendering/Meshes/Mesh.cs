using System.Numerics;

namespace Vantor;

/// <summary>
/// Triangle geometry. <see cref="version"/> counts changes, so a renderer re-uploads changed vertices
/// and a mesh collider knows when its shape is out of date.
/// </summary>
public sealed class Mesh : Object
{
    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Vector2[] uvArray = [];
    private Color[] colorArray = [];
    private int[][] subMeshTriangles = [[]];

    public Mesh(string name = "Mesh") => this.name = name;

    public int version { get; private set; }

    public Bounds bounds { get; set; }

    /// <summary>Vertex positions in the mesh's local space. Assigning replaces the array; the mesh keeps the reference.</summary>
    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            vertexArray = value ?? [];
            MarkChanged();
        }
    }

    public Vector3[] normals
    {
        get => normalArray;
        set
        {
            normalArray = value ?? [];
            MarkChanged();
        }
    }

    public Vector2[] uv
    {
        get => uvArray;
        set
        {
            uvArray = value ?? [];
            MarkChanged();
        }
    }

    public Color[] colors
    {
        get => colorArray;
        set
        {
            colorArray = value ?? [];
            MarkChanged();
        }
    }

    public int vertexCount => vertexArray.Length;

    /// <summary>All triangles of every sub-mesh; setting it makes a single sub-mesh.</summary>
    public int[] triangles
    {
        get => subMeshTriangles.Length == 1 ? subMeshTriangles[0] : subMeshTriangles.SelectMany(list => list).ToArray();
        set
        {
            subMeshTriangles = [CheckTriangles(value ?? [])];
            MarkChanged();
        }
    }

    public int subMeshCount
    {
        get => subMeshTriangles.Length;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mesh has at least one sub-mesh.");
            Array.Resize(ref subMeshTriangles, value);
            for (var i = 0; i < subMeshTriangles.Length; i++)
                subMeshTriangles[i] ??= [];
            MarkChanged();
        }
    }

    public int[] GetTriangles(int subMesh) => subMeshTriangles[subMesh];

    /// <summary>Where a sub-mesh's indices lie within <see cref="triangles"/> (all sub-meshes one after another).</summary>
    public SubMeshRange GetSubMeshRange(int subMesh)
    {
        if (subMesh < 0 || subMesh >= subMeshTriangles.Length)
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"The mesh has {subMeshTriangles.Length} sub-meshes.");
        var start = 0;
        for (var i = 0; i < subMesh; i++)
            start += subMeshTriangles[i].Length;
        return new SubMeshRange(start, subMeshTriangles[subMesh].Length);
    }

    /// <summary>A deep copy: its own vertex, normal, UV, colour and index arrays, the same bounds.</summary>
    public Mesh Clone(string? copyName = null)
    {
        var copy = new Mesh(copyName ?? name)
        {
            vertexArray = (Vector3[])vertexArray.Clone(),
            normalArray = (Vector3[])normalArray.Clone(),
            uvArray = (Vector2[])uvArray.Clone(),
            colorArray = (Color[])colorArray.Clone(),
            subMeshTriangles = Array.ConvertAll(subMeshTriangles, list => (int[])list.Clone()),
            bounds = bounds,
        };
        return copy;
    }

    public void SetTriangles(int[] triangleIndices, int subMesh)
    {
        if (subMesh < 0 || subMesh >= subMeshTriangles.Length)
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"The mesh has {subMeshTriangles.Length} sub-meshes.");
        subMeshTriangles[subMesh] = CheckTriangles(triangleIndices);
        MarkChanged();
    }

    /// <summary>Call after changing the contents of the vertex arrays in place.</summary>
    public void MarkChanged() => version++;

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = vertexArray[0];
        var max = vertexArray[0];
        foreach (var vertex in vertexArray)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        bounds = new Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var result = normalArray.Length == vertexArray.Length ? normalArray : new Vector3[vertexArray.Length];
        Array.Clear(result);
        foreach (var list in subMeshTriangles)
        {
            for (var i = 0; i + 2 < list.Length; i += 3)
            {
                var a = list[i];
                var b = list[i + 1];
                var c = list[i + 2];
                // Left-handed frame: clockwise triangles seen from outside face the viewer.
                var face = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
                result[a] += face;
                result[b] += face;
                result[c] += face;
            }
        }
        for (var i = 0; i < result.Length; i++)
        {
            var length = result[i].Length();
            result[i] = length > 1e-12f ? result[i] / length : Vector3.UnitY;
        }
        normals = result;
    }

    private int[] CheckTriangles(int[] indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Triangle indices come in threes; got {indices.Length}.", nameof(indices));
        foreach (var index in indices)
        {
            if (index < 0 || index >= vertexArray.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"Triangle index outside the {vertexArray.Length} vertices.");
        }
        return indices;
    }
}
