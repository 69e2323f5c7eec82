using RaylibMesh = Raylib_cs.Mesh;

namespace Vantor.Desktop;

/// <summary>
/// A slice of one sub-mesh small enough for raylib's 16-bit indices: its own copy of the vertices it uses
/// (<see cref="SourceVertices"/> maps them back to the engine mesh) and its triangles renumbered.
/// </summary>
internal sealed class MeshChunk(int subMesh, int[] sourceVertices, RaylibMesh gpuMesh)
{
    public int SubMesh { get; } = subMesh;

    public int[] SourceVertices { get; } = sourceVertices;

    public RaylibMesh GpuMesh = gpuMesh;
}
