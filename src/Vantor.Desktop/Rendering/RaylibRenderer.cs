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
    private readonly ShadowMapSet shadowMaps;
    private readonly SkyPass sky;
    private readonly EffectPainter effects;
    private readonly EdgeFilter edges;
    private readonly SceneRenderer scene;
    private readonly DirectGl gl;
    private readonly FontLibrary fonts;
    private readonly OverlayPainter overlay;
    private readonly PassClock passClock;

    /// <summary>The frame whose shadow maps <see cref="Prepare(RenderFrame)"/> drew last, and the draw calls counted before them.</summary>
    private int preparedFrame = -1;
    private long drawsBeforeFrame;

    /// <summary>Needs an open window (an OpenGL context).</summary>
    public RaylibRenderer(EngineLog log)
    {
        meshes = new MeshCache(Statistics);
        textures = new TextureCache(Statistics, log);
        surface = new SurfaceShader(textures, Statistics);
        gl = new DirectGl(log);
        shadowMaps = new ShadowMapSet(gl);
        sky = new SkyPass();
        effects = new EffectPainter();
        edges = new EdgeFilter(gl);
        passClock = new PassClock(Statistics.Passes, gl);
        scene = new SceneRenderer(meshes, textures, surface, sky, effects, gl, passClock);
        fonts = new FontLibrary(log);
        TextMeasurer = new RaylibTextMeasurer(fonts);
        overlay = new OverlayPainter(textures, new TextPainter(fonts));
    }

    public RenderStatistics Statistics { get; } = new();

    public ITextMeasurer TextMeasurer { get; }

    public void Prepare(Runtime runtime) => Prepare(runtime.Rendering.Frame);

    /// <summary>Draws the shadow maps of the frame the next <see cref="Render(RenderFrame, GuiDrawList?)"/> draws.</summary>
    public void Prepare(RenderFrame frame)
    {
        var frameNumber = Statistics.FramesRendered;
        var passes = Statistics.Passes;
        drawsBeforeFrame = passes.Draws;
        preparedFrame = frameNumber;
        passes.Times.Begin();
        if (SceneRenderer.CastsShadows(frame))
        {
            var cameras = frame.Cameras.AsSpan();
            for (var i = 0; i < cameras.Length; i++)
            {
                if (shadowMaps.For(i, frameNumber) is { } map)
                    scene.DrawShadows(frame, cameras[i], map, frameNumber);
            }
        }
        passClock.End(RenderPass.Shadows);
    }

    /// <summary>
    /// Draws the new scene's first frame once, without its 2D layer, into the frame being made: every shader build
    /// that frame needs is then compiled. The next frame draws over it.
    /// </summary>
    public void WarmUp(Runtime runtime)
    {
        var frame = RenderListBuilder.Build(runtime);
        Prepare(frame);
        Render(frame, null);
    }

    public void Render(Runtime runtime) => Render(runtime.Rendering.Frame, runtime.Gui.DrawList);

    public void Render(RenderFrame frame, GuiDrawList? overlayList)
    {
        if (preparedFrame != Statistics.FramesRendered)
            Prepare(frame);
        var passes = Statistics.Passes;
        passes.Times.Begin();
        var frameNumber = Statistics.FramesRendered++;
        Raylib.BeginDrawing();
        if (!FirstCameraPaintsEveryPixel(frame))
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            gl.Clear(color: true);
        }
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();

        var shadowed = SceneRenderer.CastsShadows(frame);
        var cameras = frame.Cameras.AsSpan();
        for (var i = 0; i < cameras.Length; i++)
            scene.Draw(frame, cameras[i], shadowed ? shadowMaps.For(i, frameNumber) : null, frameNumber);
        Statistics.DrawCallsLastFrame = (int)(passes.Draws - drawsBeforeFrame);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (frame.AntiAliasing && cameras.Length > 0)
            edges.Apply(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        passClock.End(RenderPass.EdgeFilter);
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
        if (overlayList is not null)
            overlay.Draw(overlayList, frameNumber);
        passClock.End(RenderPass.Overlay);

        if (frameNumber % ReleaseInterval == ReleaseInterval - 1)
        {
            meshes.ReleaseUnused(frameNumber);
            textures.ReleaseUnused(frameNumber);
        }
    }

    /// <summary>
    /// Whether the first camera covers the window and paints all of it (a colour clear or the sky): clearing the
    /// window to black first would then only cost a pass over every pixel.
    /// </summary>
    private static bool FirstCameraPaintsEveryPixel(RenderFrame frame)
    {
        if (frame.Cameras.Count == 0)
            return false;
        var first = frame.Cameras[0];
        var pixels = first.PixelRect;
        var covers = pixels.x <= 0f && pixels.y <= 0f && pixels.xMax >= Raylib.GetRenderWidth() && pixels.yMax >= Raylib.GetRenderHeight();
        return covers && first.ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;
    }

    public unsafe void SaveScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new ArgumentException("A screenshot needs a file path.", nameof(path));
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte* png = null;
        try
        {
            // Encoded here and written by the game's own file rule: raylib's file writer reports success on a full disk.
            var size = 0;
            // UTF-8 literals end in a hidden NUL, so the span passes as a C string.
            fixed (byte* fileType = ".png"u8)
                png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (png is null || size <= 0)
                throw new IOException($"Cannot write '{Path.GetFullPath(path)}': the picture could not be encoded as PNG.");
            OutputFile.WriteAll(path, new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            if (png is not null)
                Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        fonts.Dispose();
        effects.Dispose();
        edges.Dispose();
        sky.Dispose();
        shadowMaps.Dispose();
        surface.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
