using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The car body's collision hull: a few of the shell's own vertices, the outermost one in each cell of a coarse
/// grid over the right half of the body and its mirror image on the left, so the hull is as symmetric as the shell.
/// Being shell vertices, they dent as the shell does, and their hull is rebuilt quickly.
/// </summary>
public static class CarBodyHull
{
    /// <summary>Cells across the right half, up and along the body: fine enough for the silhouette, coarse enough to rebuild in a step.</summary>
    private const int CellsAcross = 2;

    private const int CellsUp = 4;
    private const int CellsAlong = 10;

    /// <summary>A point mesh (no triangles) of the shell's outer vertices (not the cabin's lining) moved by <paramref name="offset"/>.</summary>
    public static Mesh Build(Mesh shell, Vector3 offset)
    {
        var bounds = shell.bounds;
        var cells = new Vector3?[CellsAcross * CellsUp * CellsAlong];
        var lining = shell.subMeshCount > CarShellPieces.LiningSubMesh ? shell.GetTriangles(CarShellPieces.LiningSubMesh).ToHashSet() : [];
        var vertices = shell.vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            if (vertex.X < 0f || lining.Contains(i))
                continue;
            var share = (vertex - bounds.min) / Vector3.Max(bounds.size, new Vector3(1e-6f));
            var across = Cell(vertex.X / MathF.Max(bounds.max.X, 1e-6f), CellsAcross);
            var cell = across + CellsAcross * (Cell(share.Y, CellsUp) + CellsUp * Cell(share.Z, CellsAlong));
            if (cells[cell] is not { } kept || Outwardness(vertex, bounds) > Outwardness(kept, bounds))
                cells[cell] = vertex;
        }
        var points = new List<Vector3>();
        foreach (var point in cells)
        {
            if (point is not { } kept)
                continue;
            points.Add(kept + offset);
            if (kept.X > 0f)
                points.Add(new Vector3(-kept.X, kept.Y, kept.Z) + offset);
        }
        var hull = new Mesh(shell.name + " hull") { vertices = [.. points] };
        hull.RecalculateBounds();
        return hull;
    }

    private static int Cell(float share, int count) => Math.Clamp((int)(share * count), 0, count - 1);

    /// <summary>How far out a point lies, measured in the body's half sizes, so a long body's ends do not always win.</summary>
    private static float Outwardness(Vector3 point, Bounds bounds) => ((point - bounds.center) / Vector3.Max(bounds.extents, new Vector3(1e-6f))).LengthSquared();
}
