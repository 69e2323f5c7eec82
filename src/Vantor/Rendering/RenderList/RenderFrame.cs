namespace Vantor;

/// <summary>
/// Everything the backend needs to draw one frame, built after the late updates and reused from frame to frame.
/// All positions are in the engine's world frame (+X right, +Y up, +Z forward, left-handed); the backend converts
/// once. Cameras are sorted by depth (draw in this order). The 2D layer rides along in <see cref="Overlay"/>.
/// </summary>
public sealed class RenderFrame
{
    private readonly List<CameraView> cameraPool = new();

    /// <summary>The runtime's frame count when the frame was built.</summary>
    public int FrameNumber { get; internal set; }

    /// <summary>Pixels.</summary>
    public int ScreenWidth { get; internal set; }

    /// <summary>Pixels.</summary>
    public int ScreenHeight { get; internal set; }

    public FrameList<CameraView> Cameras { get; } = new();

    public FrameList<MeshDraw> Meshes { get; } = new();

    public FrameList<ParticleBatch> ParticleBatches { get; } = new();

    public FrameList<ParticleInstance> ParticleInstances { get; } = new();

    public FrameList<TrailStrip> Trails { get; } = new();

    public FrameList<TrailVertex> TrailVertices { get; } = new();

    public FrameList<LightData> Lights { get; } = new();

    /// <summary>The contact shadows of objects that stand upright enough to throw one.</summary>
    public FrameList<ContactShadowData> ContactShadows { get; } = new();

    /// <summary>Index of the sun in <see cref="Lights"/>, or -1 without a directional light.</summary>
    public int SunIndex { get; internal set; } = -1;

    public FogSettings Fog { get; internal set; }

    public Color AmbientLight { get; internal set; }

    public Color SkyTopColor { get; internal set; }

    public Color SkyHorizonColor { get; internal set; }

    public Color SkyGroundColor { get; internal set; }

    /// <summary>Whether shadows are drawn this frame (the quality level allows them).</summary>
    public bool ShadowsEnabled { get; internal set; }

    /// <summary>Whether shadow edges are filtered over a wider footprint (the quality level asks for all shadows, softly filtered).</summary>
    public bool SoftShadows { get; internal set; }

    /// <summary>Metres from the camera within which shadows are drawn.</summary>
    public float ShadowDistance { get; internal set; }

    /// <summary>Whether particles fade where they meet their surface and their body's box (the quality level asks for it).</summary>
    public bool SoftParticles { get; internal set; }

    /// <summary>Whether ground materials show their detail texture (the quality level asks for it).</summary>
    public bool GroundDetail { get; internal set; }

    /// <summary>Whether the 3D view's edges are smoothed by an edge filter (the quality level asks for it).</summary>
    public bool AntiAliasing { get; internal set; }

    /// <summary>The 2D draw list of widgets and GUI, filled by the GUI layer after the frame is built; opaque here.</summary>
    public object? Overlay { get; set; }

    internal CameraView RentCameraView(int index)
    {
        while (cameraPool.Count <= index)
            cameraPool.Add(new CameraView());
        return cameraPool[index];
    }

    internal void Reset()
    {
        Cameras.Clear();
        Meshes.Clear();
        ParticleBatches.Clear();
        ParticleInstances.Clear();
        Trails.Clear();
        TrailVertices.Clear();
        Lights.Clear();
        ContactShadows.Clear();
        SunIndex = -1;
    }
}
