using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Simplifies a mesh by merging its vertices into one per cell of a grid (their mean), keeping the triangles whose
/// corners fall in three different cells. Each <see cref="Add"/> merges apart from the others, so two close surfaces
/// stay two.
/// </summary>
internal sealed class VertexMerger(Vector3[] vertices, float cellSize)
{
    private readonly List<Vector3> sums = [];
    private readonly List<int> counts = [];
    private readonly HashSet<(int, int, int)> kept = [];

    /// <summary>Appends to <paramref name="triangles"/> the merged triangles of <paramref name="subMeshes"/> of <paramref name="mesh"/>.</summary>
    public void Add(Mesh mesh, int[] subMeshes, List<int> triangles)
    {
        var cells = new Dictionary<(int, int, int), int>();
        var cellOf = new Dictionary<int, int>();
        foreach (var subMesh in subMeshes)
        {
            var source = mesh.GetTriangles(subMesh);
            for (var t = 0; t + 2 < source.Length; t += 3)
            {
                int a = CellOf(source[t], cells, cellOf), b = CellOf(source[t + 1], cells, cellOf), c = CellOf(source[t + 2], cells, cellOf);
                if (a == b || b == c || a == c || !kept.Add(Sorted(a, b, c)))
                    continue;
                triangles.AddRange([a, b, c]);
            }
        }
    }

    /// <summary>The merged vertices, indexed as the triangles <see cref="Add"/> gave.</summary>
    public Vector3[] Merged()
    {
        var merged = new Vector3[sums.Count];
        for (var cell = 0; cell < merged.Length; cell++)
            merged[cell] = sums[cell] / counts[cell];
        return merged;
    }

    private int CellOf(int vertex, Dictionary<(int, int, int), int> cells, Dictionary<int, int> cellOf)
    {
        if (cellOf.TryGetValue(vertex, out var known))
            return known;
        var point = vertices[vertex];
        var key = ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Y / cellSize), (int)MathF.Floor(point.Z / cellSize));
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = sums.Count;
            cells.Add(key, cell);
            sums.Add(Vector3.Zero);
            counts.Add(0);
        }
        sums[cell] += point;
        counts[cell]++;
        cellOf.Add(vertex, cell);
        return cell;
    }

    private static (int, int, int) Sorted(int a, int b, int c)
    {
        if (a > b)
            (a, b) = (b, a);
        if (b > c)
            (b, c) = (c, b);
        if (a > b)
            (a, b) = (b, a);
        return (a, b, c);
    }
}
