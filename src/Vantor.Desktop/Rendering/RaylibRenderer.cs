using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>Draws a runtime's render list with raylib: every camera in depth order, then the 2D layer on top.</summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>How often (frames) the caches look for meshes and textures to release.</summary>
    private const int ReleaseInterval = 120;

    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly SurfaceShader surface;
    private readonly ShadowMap shadowMap;
    private readonly SkyPass sky;
    private readonly EffectPainter effects;
    private readonly SceneRenderer scene;
    private readonly FontLibrary fonts;
    private readonly OverlayPainter overlay;

    /// <summary>Needs an open window (an OpenGL context).</summary>
    public RaylibRenderer(EngineLog log)
    {
        meshes = new MeshCache(Statistics);
        textures = new TextureCache(Statistics, log);
        surface = new SurfaceShader(textures.White);
        shadowMap = new ShadowMap();
        sky = new SkyPass();
        effects = new EffectPainter();
        scene = new SceneRenderer(meshes, textures, surface, shadowMap, sky, effects, new RasterizerKickoff(log));
        fonts = new FontLibrary(log);
        TextMeasurer = new RaylibTextMeasurer(fonts);
        overlay = new OverlayPainter(textures, new TextPainter(fonts));
    }

    public RenderStatistics Statistics { get; } = new();

    public ITextMeasurer TextMeasurer { get; }

    public void Render(Runtime runtime) => Render(runtime.Rendering.Frame, runtime.Gui.DrawList);

    public void Render(RenderFrame frame, GuiDrawList? overlayList)
    {
        var frameNumber = Statistics.FramesRendered++;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();

        var draws = 0;
        foreach (var view in frame.Cameras.AsSpan())
            draws += scene.Draw(frame, view, frameNumber);
        Statistics.DrawCallsLastFrame = draws;

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
        if (overlayList is not null)
            overlay.Draw(overlayList, frameNumber);

        if (frameNumber % ReleaseInterval == ReleaseInterval - 1)
        {
            meshes.ReleaseUnused(frameNumber);
            textures.ReleaseUnused(frameNumber);
        }
    }

    public void SaveScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new ArgumentException("A screenshot needs a file path.", nameof(path));
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"The screenshot could not be written to {path}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        fonts.Dispose();
        effects.Dispose();
        sky.Dispose();
        shadowMap.Dispose();
        surface.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
