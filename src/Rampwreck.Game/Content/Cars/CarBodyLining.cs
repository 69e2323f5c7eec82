using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The cabin's lining: the painted shell round the cabin seen from inside (roof, pillars, door cards, the rear
/// quarters), as a sub-mesh of its own whose vertices sit a little inside the paint's. Seen from the driver's seat it
/// closes the roof and frames the windows; seen through the glass it hides the far side's inner faces the paint leaves
/// open. Being part of the shell's mesh, it dents with the paint over it.
/// </summary>
internal static class CarBodyLining
{
    /// <summary>How far the lining sits inside the paint, m: clear of it at every angle, thin enough to read as one skin.</summary>
    private const float Inset = 0.012f;

    /// <summary>
    /// Adds the lining to <paramref name="shell"/>, whose first vertices are <paramref name="ringCount"/> ring points
    /// per station in station order, for the quads of <paramref name="paintQuads"/> (the first vertex of each) that lie
    /// between the rear of the cabin and the windscreen's base.
    /// </summary>
    public static void Add(Mesh shell, int subMesh, int ringCount, float cabinRearZ, float cabinFrontZ, IEnumerable<int> paintQuads)
    {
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
                liningPositions.Add(positions[vertex] - normals[vertex] * Inset);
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

        // The lining's vertices come after the paint's, so the triangles already there keep their indices.
        shell.vertices = [.. liningPositions];
        shell.normals = [.. liningNormals];
        shell.uv = [.. liningUvs];
        shell.subMeshCount = Math.Max(shell.subMeshCount, subMesh + 1);
        shell.SetTriangles([.. triangles], subMesh);
    }
}
