namespace Vantor.Desktop;

/// <summary>Counters of the GPU work the renderer did, since it started; for tests and benchmarks.</summary>
public sealed class RenderStatistics
{
    /// <summary>Meshes built and uploaded whole (first use, or a change of vertex count or triangles).</summary>
    public int MeshUploads { get; internal set; }

    /// <summary>Meshes whose vertex buffers alone were sent again after their version changed.</summary>
    public int VertexBufferUpdates { get; internal set; }

    public int MeshesReleased { get; internal set; }

    public int TextureUploads { get; internal set; }

    public int TextureUpdates { get; internal set; }

    /// <summary>Mesh draw calls of the last frame, shadow pass included.</summary>
    public int DrawCallsLastFrame { get; internal set; }

    public int FramesRendered { get; internal set; }

    /// <summary>Where the drawing's time went, pass by pass, with each pass's draw calls and triangles.</summary>
    public RenderPassTimes Passes { get; } = new();

    /// <summary>Shader programs compiled and linked (surface builds, made when a draw first needs them).</summary>
    public int ShaderBuilds { get; internal set; }
}
