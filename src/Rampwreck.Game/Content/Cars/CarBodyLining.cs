using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The cabin's lining: the painted shell round the cabin seen from inside (roof, pillars, door cards, the rear
/// quarters), as a sub-mesh of its own whose vertices sit a little inside the paint's. Seen from the driver's seat it
/// closes the roof and frames the windows; seen through the glass it hides the far side's inner faces the paint leaves
/// open. Flat bulkheads close the cabin off where the lining ends, from the engine bay ahead and the boot behind.
/// Being part of the shell's mesh, it dents with the paint over it.
/// </summary>
internal static class CarBodyLining
{
    /// <summary>How far the lining sits inside the paint, m: clear of it at every angle, thin enough to read as one skin.</summary>
    private const float Inset = 0.012f;

    /// <summary>
    /// Adds the lining to <paramref name="shell"/>, whose first vertices are <paramref name="ringCount"/> ring points
    /// per station in station order, for the quads of <paramref name="paintQuads"/> (the first vertex of each) that lie
    /// between the rear of the cabin and the windscreen's base. Round the windows the lining meets the glass's own
    /// edge, so no sliver of the paint's unseen inner face opens between them when looked at askew.
    /// </summary>
    public static void Add(Mesh shell, int subMesh, int glassSubMesh, int ringCount, int stationCount, float cabinRearZ, float cabinFrontZ, IEnumerable<int> paintQuads)
    {
        var glassEdge = shell.GetTriangles(glassSubMesh).ToHashSet();
        var positions = shell.vertices;
        var normals = shell.normals;
        var uvs = shell.uv;
        var lined = new Dictionary<int, int>();
        var liningPositions = new List<Vector3>(positions);
        var liningNormals = new List<Vector3>(normals);
        var liningUvs = new List<Vector2>(uvs);
        var triangles = new List<int>();

        int Lined(int vertex)
        {
            if (!lined.TryGetValue(vertex, out var copy))
            {
                copy = liningPositions.Count;
                lined.Add(vertex, copy);
                liningPositions.Add(positions[vertex] - normals[vertex] * (glassEdge.Contains(vertex) ? 0f : Inset));
                liningNormals.Add(-normals[vertex]);
                liningUvs.Add(uvs[vertex]);
            }
            return copy;
        }

        foreach (var a in paintQuads)
        {
            int next = a % ringCount == ringCount - 1 ? a - ringCount + 1 : a + 1;
            int b = next, c = next + ringCount, d = a + ringCount;
            if (positions[a].Z < cabinRearZ || positions[d].Z > cabinFrontZ)
                continue;
            // The outer quad's order turned round, so the copy faces into the cabin.
            int la = Lined(a), lb = Lined(b), lc = Lined(c), ld = Lined(d);
            triangles.AddRange([la, lc, lb, la, ld, lc]);
        }

        int front = stationCount - 1, rear = 0;
        while (front > 0 && positions[front * ringCount].Z > cabinFrontZ)
            front--;
        while (rear < stationCount - 1 && positions[rear * ringCount].Z < cabinRearZ)
            rear++;
        Bulkhead(positions, front * ringCount, ringCount, -Vector3.UnitZ, liningPositions, liningNormals, liningUvs, triangles);
        Bulkhead(positions, rear * ringCount, ringCount, Vector3.UnitZ, liningPositions, liningNormals, liningUvs, triangles);

        // The lining's vertices come after the paint's, so the triangles already there keep their indices.
        shell.vertices = [.. liningPositions];
        shell.normals = [.. liningNormals];
        shell.uv = [.. liningUvs];
        shell.subMeshCount = Math.Max(shell.subMeshCount, subMesh + 1);
        shell.SetTriangles([.. triangles], subMesh);
    }

    /// <summary>A flat panel filling the shell's cross-section from <paramref name="ringStart"/>, facing <paramref name="into"/> the cabin.</summary>
    private static void Bulkhead(Vector3[] shell, int ringStart, int ringCount, Vector3 into, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> triangles)
    {
        var centre = Vector3.Zero;
        for (var r = 0; r < ringCount; r++)
            centre += shell[ringStart + r];
        centre /= ringCount;
        int first = positions.Count;
        for (var r = 0; r < ringCount; r++)
        {
            positions.Add(shell[ringStart + r]);
            normals.Add(into);
            uvs.Add(Vector2.Zero);
        }
        int middle = positions.Count;
        positions.Add(centre);
        normals.Add(into);
        uvs.Add(Vector2.Zero);
        for (var r = 0; r < ringCount; r++)
        {
            int a = first + r, b = first + (r + 1) % ringCount;
            bool facesInto = Vector3.Dot(Vector3.Cross(positions[b] - positions[a], centre - positions[a]), into) >= 0f;
            triangles.AddRange(facesInto ? [a, b, middle] : [a, middle, b]);
        }
    }
}
