using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.Helpers;

/// <summary>A built car's body shell.</summary>
internal static class CarShell
{
    /// <summary>
    /// Every triangle of the skin as modelled, in the shell's frame, and whether it is glass: the body (the openings
    /// under its panels included, which the panels copy, but not the cabin's lining inside it) and the windows, which
    /// share the shell's frame.
    /// </summary>
    public static (Vector3 A, Vector3 B, Vector3 C, bool Glass)[] Skin(CarController car)
    {
        var body = Mesh(car);
        var windows = car.GetComponentsInChildren<GlassDO>().Where(glass => glass is not LightObject).Select(glass => glass.GetComponent<MeshFilter>()!.sharedMesh!);
        return [.. Triangles(body, [CarShellPieces.PaintSubMesh, CarShellPieces.OpeningSubMesh], glass: false), .. windows.SelectMany(window => Triangles(window, [0], glass: true))];
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, bool Glass)> Triangles(Mesh mesh, int[] subMeshes, bool glass)
    {
        var vertices = mesh.vertices;
        foreach (var subMesh in subMeshes)
        {
            var triangles = mesh.GetTriangles(subMesh);
            for (var t = 0; t < triangles.Length; t += 3)
                yield return (vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]], glass);
        }
    }

    public static Mesh Mesh(CarController car) => car.transform.Find("Body")!.GetComponent<MeshFilter>()!.sharedMesh!;

    /// <summary>The shell's vertices in the car's own frame rather than the shell's.</summary>
    public static Vector3[] VerticesInCarFrame(CarController car)
    {
        var offset = car.transform.Find("Body")!.localPosition;
        return [.. Mesh(car).vertices.Select(v => v + offset)];
    }
}
