namespace Vantor.Desktop;

/// <summary>What the GPU holds of one engine mesh, and what it was built from.</summary>
internal sealed class GpuMesh
{
    public required Mesh Source { get; init; }

    public required MeshChunk[] Chunks { get; init; }

    /// <summary>The triangle arrays the chunks were cut from; a new array means new triangles and a rebuild.</summary>
    public required int[][] Triangles { get; init; }

    public required int VertexCount { get; init; }

    public required bool HasColors { get; init; }

    public int Version { get; set; }

    public int LastUsedFrame { get; set; }
}
