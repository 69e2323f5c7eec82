namespace Vantor;

/// <summary>
/// Everything one runtime holds for drawing: the window and display state, quality and scene render
/// settings, the registered cameras, lights and renderers, and the render list of the current frame.
/// </summary>
public sealed class RenderState
{
    private readonly Runtime runtime;
    private uint nextParticleSeed = 1;

    internal RenderState(Runtime runtime)
    {
        this.runtime = runtime;
        Builder = new RenderListBuilder(this);
    }

    internal static RenderState Current => Runtime.Current.Rendering;

    internal static RenderState For(Component component) => component.gameObject.Graph.Runtime.Rendering;

    public DisplayState Display { get; } = new();

    public QualityState Quality { get; } = new();

    public RenderEnvironment Environment { get; } = new();

    internal RenderRegistry Registry { get; } = new();

    internal RenderListBuilder Builder { get; }

    internal Clock Clock => runtime.Clock;

    internal EngineLog Log => runtime.Log;

    /// <summary>The screenshot the game asked for, until the backend takes it after drawing the frame.</summary>
    internal ScreenshotRequest? PendingScreenshot { get; set; }

    /// <summary>The render list built at the end of the last frame's late updates.</summary>
    public RenderFrame Frame => Builder.Frame;

    /// <summary>
    /// Whether a window draws this runtime's frames (the game loop says so for a drawing backend). Headless, the
    /// render list holds no meshes: nothing would draw them, and each mesh renderer works out whether the frame's
    /// cameras see it only when asked.
    /// </summary>
    public bool FramesDrawn { get; set; }

    /// <summary>Counts the frames built headless, so a renderer knows when its visibility is out of date.</summary>
    internal int HeadlessFrames { get; set; }

    /// <summary>
    /// The rendering phase of a frame, after the late updates: particles and trails advance by
    /// <paramref name="deltaTime"/> scaled seconds, then the render list is rebuilt and visibility marked (see
    /// <see cref="FramesDrawn"/> for when it is not).
    /// </summary>
    public RenderFrame RunRenderPhase(float deltaTime)
    {
        var registry = Registry;
        for (var i = 0; i < registry.ParticleSystems.Count; i++)
            registry.ParticleSystems[i].Simulate(deltaTime);
        var now = Clock.time;
        for (var i = 0; i < registry.Trails.Count; i++)
            registry.Trails[i].Advance(now);
        return Builder.Build(FramesDrawn);
    }

    /// <summary>Seeds handed out in creation order, so that a replayed run draws the same particles.</summary>
    internal uint NextParticleSeed() => nextParticleSeed++;
}
