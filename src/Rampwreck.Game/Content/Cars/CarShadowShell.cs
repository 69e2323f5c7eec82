using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A coarse copy of the body's shell that throws the car's shadow in place of the detailed body: the shell's vertices
/// merged into one per cell of a grid about as fine as a shadow map's texel, so the shadow keeps its outline and its
/// window holes with far fewer triangles.
/// </summary>
public static class CarShadowShell
{
    /// <summary>Edge of a merging cell, m: about a shadow texel near the camera, so the shadow's outline keeps its shape.</summary>
    public const float CellSize = 0.1f;

    public static Mesh Build(Mesh shell)
    {
        var merger = new VertexMerger(shell.vertices, CellSize);
        var triangles = new List<int>();
        // The lining is merged apart from the skin just outside it: it throws the roof's shadow on the seats,
        // which the skin's sunward faces do not (see the shadow map), and merged with the skin it would fold into it.
        merger.Add(shell, [CarShellPieces.PaintSubMesh, CarShellPieces.OpeningSubMesh], triangles);
        merger.Add(shell, [CarShellPieces.LiningSubMesh], triangles);
        var mesh = new Mesh(shell.name + " shadow") { vertices = merger.Merged() };
        mesh.SetTriangles([.. triangles], 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
