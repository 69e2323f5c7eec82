using RaylibMesh = Raylib_cs.Mesh;

namespace Vantor.Desktop;

/// <summary>
/// A slice of one sub-mesh small enough for raylib's 16-bit indices: its own copy of the vertices it uses
/// (<see cref="SourceVertices"/> maps them back to the engine mesh) and its triangles renumbered.
/// </summary>
/// <param name="hasColors">Whether the vertices carry colours of their own (otherwise they draw as white).</param>
internal sealed class MeshChunk(int subMesh, int[] sourceVertices, RaylibMesh gpuMesh, bool hasColors)
{
    public int SubMesh { get; } = subMesh;

    public bool HasColors { get; } = hasColors;

    public int[] SourceVertices { get; } = sourceVertices;

    public RaylibMesh GpuMesh = gpuMesh;
}
