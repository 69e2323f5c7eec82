using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.Helpers;

/// <summary>A built car's body shell.</summary>
internal static class CarShell
{
    public static Mesh Mesh(CarController car) => car.transform.Find("Body")!.GetComponent<MeshFilter>()!.sharedMesh!;

    /// <summary>The shell's vertices in the car's own frame rather than the shell's.</summary>
    public static Vector3[] VerticesInCarFrame(CarController car)
    {
        var offset = car.transform.Find("Body")!.localPosition;
        return [.. Mesh(car).vertices.Select(v => v + offset)];
    }
}
