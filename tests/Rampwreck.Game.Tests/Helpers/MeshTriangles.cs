using Vantor;

namespace Rampwreck.Game.Tests.Helpers;

internal static class MeshTriangles
{
    /// <summary>The triangles of every sub-mesh of <paramref name="mesh"/>.</summary>
    public static int Count(Mesh mesh) => Enumerable.Range(0, mesh.subMeshCount).Sum(subMesh => mesh.GetTriangles(subMesh).Length / 3);
}
