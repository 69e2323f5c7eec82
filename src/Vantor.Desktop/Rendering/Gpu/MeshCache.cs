/*
 * Get hands out the GPU copy of a mesh by one of three paths: reuse it as it stands, refill its
 * buffers through UpdateVertices, or Free it and Build again. Build passes each sub-mesh to
 * CutIntoChunks, which gathers triangles until a chunk is full, and FinishChunk turns each batch
 * into native arrays and uploads it. CopyVertices fills those arrays for both building and
 * refilling, so both follow the same layout. Get stamps each entry with the frame and
 * ReleaseUnused measures age from that stamp, so both must be given the same frame counter.
 */
using System.Numerics;
using Raylib_cs;
using RaylibMesh = Raylib_cs.Mesh;

namespace Vantor.Desktop;

/// <summary>
/// Engine meshes on the GPU. A mesh is uploaded on first use; when its version changes, only its vertex buffers
/// are sent again, unless its vertex count or triangles changed too (then it is rebuilt). Meshes that were
/// destroyed or went unused for a while are released.
/// </summary>
internal sealed unsafe class MeshCache(RenderStatistics statistics) : IDisposable
{
    /// <summary>Raylib indexes with 16 bits, so a chunk holds at most this many vertices.</summary>
    private const int MaxChunkVertices = ushort.MaxValue;

    /// <summary>About ten seconds at 60 frames per second.</summary>
    public const int FramesBeforeRelease = 600;

    /// <summary>
    /// Keyed by reference, so two meshes with equal contents keep separate buffers.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> releasing = new();

    public int Count => meshes.Count;

    public GpuMesh Get(Mesh mesh, int frame)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = Build(mesh);
            meshes.Add(mesh, gpu);
        }
        else if (gpu.Version != mesh.version)
        {
            // The version tells only that something changed; the shape decides whether the
            // existing chunks and their index buffers still fit.
            if (HasSameShape(gpu, mesh))
            {
                UpdateVertices(gpu);
            }
            else
            {
                // The old buffers go first, because replacing the entry drops the last handle to
                // them held here.
                Free(gpu);
                gpu = Build(mesh);
                meshes[mesh] = gpu;
            }
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Frees the meshes that were destroyed or not drawn for <see cref="FramesBeforeRelease"/> frames.</summary>
    public void ReleaseUnused(int frame)
    {
        releasing.Clear();
        foreach (var (mesh, gpu) in meshes)
        {
            // With 600 frames allowed, a mesh last drawn in frame 100 is kept through frame 700
            // and released in 701.
            if (mesh.IsDestroyed || frame - gpu.LastUsedFrame > FramesBeforeRelease)
                releasing.Add(mesh);
        }
        foreach (var mesh in releasing)
        {
            Free(meshes[mesh]);
            meshes.Remove(mesh);
            statistics.MeshesReleased++;
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            Free(gpu);
        meshes.Clear();
    }

    private static bool HasSameShape(GpuMesh gpu, Mesh mesh)
    {
        // Colours are part of the shape because a chunk's colour array is allocated only at build
        // time, so gaining or losing them needs a rebuild.
        if (gpu.VertexCount != mesh.vertexCount || gpu.HasColors != HasColors(mesh) || gpu.Triangles.Length != mesh.subMeshCount)
            return false;
        for (var i = 0; i < gpu.Triangles.Length; i++)
        {
            if (!ReferenceEquals(gpu.Triangles[i], mesh.GetTriangles(i)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Colours count only when there is exactly one per vertex; this lets CopyVertices index them
    /// without a bounds check.
    /// </summary>
    private static bool HasColors(Mesh mesh) => mesh.colors.Length == mesh.vertexCount && mesh.vertexCount > 0;

    private GpuMesh Build(Mesh mesh)
    {
        var triangles = new int[mesh.subMeshCount][];
        var chunks = new List<MeshChunk>();
        // Maps a vertex of the mesh to its number in the chunk being filled, −1 when it is not in
        // it. All sub-meshes share the array, which works because FinishChunk puts back to −1 what
        // it used.
        var localIndex = new int[mesh.vertexCount];
        Array.Fill(localIndex, -1);
        var hasColors = HasColors(mesh);
        for (var subMesh = 0; subMesh < triangles.Length; subMesh++)
        {
            triangles[subMesh] = mesh.GetTriangles(subMesh);
            CutIntoChunks(mesh, subMesh, triangles[subMesh], localIndex, hasColors, chunks);
        }
        statistics.MeshUploads++;
        return new GpuMesh
        {
            Source = mesh,
            Chunks = chunks.ToArray(),
            Triangles = triangles,
            VertexCount = mesh.vertexCount,
            HasColors = hasColors,
            Version = mesh.version,
        };
    }

    private static void CutIntoChunks(Mesh mesh, int subMesh, int[] indices, int[] localIndex, bool hasColors, List<MeshChunk> chunks)
    {
        var sourceVertices = new List<int>();
        var localTriangles = new List<ushort>();
        // Whole triangles only: eight indices give two triangles and the last two indices are
        // ignored.
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var added = 0;
            for (var corner = 0; corner < 3; corner++)
                added += localIndex[indices[i + corner]] < 0 ? 1 : 0;
            // Checked before any corner is added, so a triangle is never split between chunks.
            // With 65,534 vertices held and two new corners the total would be 65,536, so the
            // chunk is closed and all three corners are numbered afresh from 0 in the next.
            if (sourceVertices.Count + added > MaxChunkVertices)
                FinishChunk(mesh, subMesh, sourceVertices, localTriangles, localIndex, hasColors, chunks);
            for (var corner = 0; corner < 3; corner++)
            {
                var source = indices[i + corner];
                if (localIndex[source] < 0)
                {
                    localIndex[source] = sourceVertices.Count;
                    sourceVertices.Add(source);
                }
                localTriangles.Add((ushort)localIndex[source]);
            }
        }
        // Sends off the last, partly filled chunk, and keeps sub-meshes from sharing one.
        FinishChunk(mesh, subMesh, sourceVertices, localTriangles, localIndex, hasColors, chunks);
    }

    private static void FinishChunk(Mesh mesh, int subMesh, List<int> sourceVertices, List<ushort> localTriangles, int[] localIndex, bool hasColors, List<MeshChunk> chunks)
    {
        if (localTriangles.Count == 0)
            return;
        var vertexCount = sourceVertices.Count;
        // The arrays come from raylib's allocator because UnloadMesh later frees them with it;
        // managed arrays would not do here.
        var gpuMesh = new RaylibMesh(vertexCount, localTriangles.Count / 3)
        {
            Vertices = Raylib.New<float>((uint)(vertexCount * 3)),
            TexCoords = Raylib.New<float>((uint)(vertexCount * 2)),
            Normals = Raylib.New<float>((uint)(vertexCount * 3)),
            Colors = hasColors ? Raylib.New<byte>((uint)(vertexCount * 4)) : null,
            Indices = Raylib.New<ushort>((uint)localTriangles.Count),
        };
        for (var i = 0; i < localTriangles.Count; i++)
            gpuMesh.Indices[i] = localTriangles[i];
        var chunk = new MeshChunk(subMesh, sourceVertices.ToArray(), gpuMesh, hasColors);
        CopyVertices(mesh, chunk);
        // Passed by reference so the buffer ids raylib assigns land in the chunk itself, where
        // updating and unloading look for them. Uploaded as dynamic, since UpdateVertices may
        // rewrite the buffers.
        Raylib.UploadMesh(ref chunk.GpuMesh, true);
        chunks.Add(chunk);
        // Resets only the entries this chunk touched, which is cheaper than refilling the whole
        // array for each chunk.
        foreach (var source in sourceVertices)
            localIndex[source] = -1;
        sourceVertices.Clear();
        localTriangles.Clear();
    }

    private void UpdateVertices(GpuMesh gpu)
    {
        foreach (var chunk in gpu.Chunks)
        {
            CopyVertices(gpu.Source, chunk);
            ref var m = ref chunk.GpuMesh;
            var count = m.VertexCount;
            // The second argument is raylib's buffer slot: 0 positions, 1 texture coordinates, 2
            // normals, 3 colours. Sizes are in bytes, so 100 vertices send 1,200 bytes of
            // positions.
            Raylib.UpdateMeshBuffer(m, 0, m.Vertices, count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(m, 1, m.TexCoords, count * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(m, 2, m.Normals, count * 3 * sizeof(float), 0);
            if (m.Colors != null)
                Raylib.UpdateMeshBuffer(m, 3, m.Colors, count * 4, 0);
        }
        gpu.Version = gpu.Source.version;
        statistics.VertexBufferUpdates++;
    }

    /// <summary>Fills a chunk's vertex arrays from the engine mesh; a missing normal points up, a missing UV is zero.</summary>
    private static void CopyVertices(Mesh mesh, MeshChunk chunk)
    {
        var positions = mesh.vertices;
        var normals = mesh.normals;
        var uvs = mesh.uv;
        var colors = mesh.colors;
        ref var m = ref chunk.GpuMesh;
        var sources = chunk.SourceVertices;
        for (var i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            var p = positions[source];
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            var n = source < normals.Length ? normals[source] : Vector3.UnitY;
            m.Normals[i * 3] = n.X;
            m.Normals[i * 3 + 1] = n.Y;
            m.Normals[i * 3 + 2] = n.Z;
            var uv = source < uvs.Length ? uvs[source] : Vector2.Zero;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            if (m.Colors != null)
            {
                var c = colors[source];
                m.Colors[i * 4] = ColorBytes.ToByte(c.r);
                m.Colors[i * 4 + 1] = ColorBytes.ToByte(c.g);
                m.Colors[i * 4 + 2] = ColorBytes.ToByte(c.b);
                m.Colors[i * 4 + 3] = ColorBytes.ToByte(c.a);
            }
        }
    }

    /// <summary>
    /// Releases both the GPU buffers and the native arrays, so a chunk must not be drawn or
    /// refilled afterwards; callers replace or remove the entry.
    /// </summary>
    private static void Free(GpuMesh gpu)
    {
        foreach (var chunk in gpu.Chunks)
            Raylib.UnloadMesh(chunk.GpuMesh);
    }
}
