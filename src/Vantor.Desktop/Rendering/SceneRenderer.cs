using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// Draws what one camera sees: the sun's shadow map (ahead of the rest, see <see cref="DrawShadows"/>), then its clear
/// (colour or depth), opaque sub-meshes (large ones first, then near to far), the sky where they left the background
/// bare, particles and trails, then see-through sub-meshes from far to near.
/// A surface that covers much of the view is drawn in scissored pieces, each with only the lights and shadow that can
/// reach it.
/// </summary>
internal sealed class SceneRenderer(
    MeshCache meshes,
    TextureCache textures,
    SurfaceShader surface,
    SkyPass sky,
    EffectPainter effects,
    DirectGl gl,
    PassClock passes)
{
    /// <summary>A draw whose box covers less than this share of the view is drawn whole: splitting it would save little.</summary>
    private const float SplitShare = OpaqueOrder.LargeShare;

    /// <summary>
    /// A draw of more triangles than this is drawn whole however much of the view it covers: every scissored piece
    /// would transform and set up all its triangles again on this thread, which sets the frame's pace, to spare the
    /// rasteriser's threads some shading.
    /// </summary>
    private const int SplitTriangles = 512;

    /// <summary>Small opaque meshes between flushes: each flush makes the rasteriser load its tiles again, so not every draw.</summary>
    private const int MeshesPerFlush = 24;

    private const int ShadowFeature = 1 << LocalLightSet.Capacity;
    private const int ContactFeature = ShadowFeature << 1;

    private readonly Material defaultMaterial = new("Default");
    private readonly ShadowReach shadowReach = new();
    private readonly ScreenRegions regions = new();
    private readonly OpaqueOrder opaqueOrder = new();
    private TransparentDraw[] transparent = new TransparentDraw[64];
    private ScreenRect viewport;

    /// <summary>Metres from the camera within which surfaces look the shadow up; 0 when the view draws no shadows.</summary>
    private float shadowReachDistance;

    /// <summary>Whether the frame's sun throws shadows, so that its cameras need shadow maps.</summary>
    public static bool CastsShadows(RenderFrame frame) =>
        frame.ShadowsEnabled && frame.SunIndex >= 0 && frame.Lights[frame.SunIndex].CastsShadows && frame.ShadowDistance > 0f;

    /// <summary>Renders the sun's depth for <paramref name="view"/> into <paramref name="map"/>.</summary>
    public void DrawShadows(RenderFrame frame, CameraView view, ShadowMap map, int frameNumber)
    {
        var sunTravel = frame.Lights[frame.SunIndex].Direction;
        shadowReach.Measure(frame, sunTravel);
        map.Render(frame, view, sunTravel, frame.ShadowDistance, meshes, frameNumber, passes.Passes, shadowReach);
    }

    /// <param name="shadows">The map <see cref="DrawShadows"/> filled for this view and frame; null when the frame casts no shadows.</param>
    public void Draw(RenderFrame frame, CameraView view, ShadowMap? shadows, int frameNumber)
    {
        if (shadows is not null)
            shadowReach.Measure(frame, frame.Lights[frame.SunIndex].Direction);

        var pixels = view.PixelRect;
        var (x, y, width, height) = ((int)pixels.x, (int)pixels.y, Math.Max(1, (int)pixels.width), Math.Max(1, (int)pixels.height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Clear(view, x, y, width, height);
        viewport = new ScreenRect(x, y, x + width, y + height);
        shadowReachDistance = shadows is null ? 0f : MathF.Min(frame.ShadowDistance, view.FarClipPlane);

        ClipSpace.UseCamera(view.View, view.Projection);
        ClipSpace.Begin3D();
        surface.SetView(frame, view, shadows, frameNumber);
        // Opaque surfaces and the sky write alpha 1, so blending would leave their colour as it is; yet the software
        // rasteriser would still read and mix every pixel they cover.
        Rlgl.DisableColorBlend();
        var transparentCount = 0;
        var meshesDrawn = 0;
        var order = opaqueOrder.Sort(frame, view.VisibleMeshes.AsSpan(), view, viewport);
        foreach (var index in order)
        {
            ref readonly var draw = ref frame.Meshes[index];
            var gpu = meshes.Get(draw.Mesh, frameNumber);
            var materials = draw.Materials.Span;
            foreach (var chunk in gpu.Chunks)
            {
                if (chunk.SubMesh >= materials.Length)
                    continue;
                var material = materials[chunk.SubMesh] ?? defaultMaterial;
                if (material.isTransparent)
                {
                    if (chunk == FirstChunkOf(gpu, chunk.SubMesh))
                        AddTransparent(ref transparentCount, new TransparentDraw(index, chunk.SubMesh, material, System.Numerics.Vector3.Distance(view.Position, draw.WorldBounds.center)));
                    continue;
                }
                DrawChunk(draw, chunk, material, view, frameNumber, RenderPass.Opaque);
            }
            // Each large draw goes to the rasteriser at once: its threads can shade it while the next is recorded.
            var smallDrawn = ++meshesDrawn - opaqueOrder.LargeCount;
            if ((smallDrawn <= 0 || smallDrawn % MeshesPerFlush == 0))
                gl.Flush();
        }
        MeshSubmission.End();
        passes.End(RenderPass.Opaque);

        if (view.ClearFlags == CameraClearFlags.Skybox)
            sky.Draw(frame, view, textures, frameNumber);
        Rlgl.EnableColorBlend();
        gl.Flush();
        passes.End(RenderPass.Sky);
        effects.Draw(frame, view, textures, frameNumber);
        passes.End(RenderPass.Effects);

        var pending = transparent.AsSpan(0, transparentCount);
        pending.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (ref readonly var item in pending)
        {
            ref readonly var draw = ref frame.Meshes[item.Draw];
            foreach (var chunk in meshes.Get(draw.Mesh, frameNumber).Chunks)
            {
                if (chunk.SubMesh != item.SubMesh)
                    continue;
                DrawChunk(draw, chunk, item.Material, view, frameNumber, RenderPass.Transparent);
            }
        }
        MeshSubmission.End();
        pending.Clear();
        ClipSpace.End3D();
        passes.End(RenderPass.Transparent);
    }

    private static MeshChunk FirstChunkOf(GpuMesh gpu, int subMesh)
    {
        foreach (var chunk in gpu.Chunks)
        {
            if (chunk.SubMesh == subMesh)
                return chunk;
        }
        throw new InvalidOperationException($"Sub-mesh {subMesh} has no chunk.");
    }

    private void DrawChunk(in MeshDraw draw, MeshChunk chunk, Material material, CameraView view, int frameNumber, RenderPass pass)
    {
        if (!material.doubleSided)
        {
            DrawFaces(draw, chunk, material, view, frameNumber, pass);
            return;
        }
        // The surface shader lights the back of a double-sided surface with its normal turned round.
        Rlgl.DisableBackfaceCulling();
        DrawFaces(draw, chunk, material, view, frameNumber, pass);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawFaces(in MeshDraw draw, MeshChunk chunk, Material material, CameraView view, int frameNumber, RenderPass pass)
    {
        var look = SurfaceLook.Of(material, draw.Overrides, draw.ReceiveShadows);
        var texture = textures.Get(material.ResolveTexture(Material.MainTexId, draw.Overrides), frameNumber);
        var bounds = draw.WorldBounds;
        var lit = look.Kind != MaterialKind.Unlit;
        var lights = lit ? surface.Lights.Touching(bounds) : 0;
        var shadowBox = default(Bounds);
        var shadowed = shadowReachDistance > 0f && lit && look.ReceiveShadows && shadowReach.TryReach(bounds, view.Position, shadowReachDistance, out shadowBox);
        var contactBox = default(Bounds);
        var contact = lit && look.ReceiveShadows && surface.Contacts.TryReach(bounds, draw.Renderer.transform, out contactBox);
        if (lights == 0 && !shadowed && !contact)
        {
            Submit(draw, chunk, look, texture, 0, false, false, pass);
            return;
        }
        var area = ScreenProjection.Of(bounds, view, viewport);
        if (area.Area < SplitShare * viewport.Area || chunk.GpuMesh.TriangleCount > SplitTriangles)
        {
            Submit(draw, chunk, look, texture, lights, shadowed, contact, pass);
            return;
        }

        regions.Begin(area);
        for (var i = 0; i < surface.Lights.Count; i++)
        {
            if ((lights & (1 << i)) != 0 && BoxOverlap.TryIntersect(surface.Lights.Reach(i), bounds, out var lightBox))
                regions.Add(ScreenProjection.Of(lightBox, view, viewport), 1 << i);
        }
        if (shadowed)
            regions.Add(ScreenProjection.Of(shadowBox, view, viewport), ShadowFeature);
        if (contact)
            regions.Add(ScreenProjection.Of(contactBox, view, viewport), ContactFeature);
        regions.Split();
        Rlgl.EnableScissorTest();
        for (var piece = 0; piece < regions.Count; piece++)
        {
            var rect = regions.Rect(piece);
            var mask = regions.Mask(piece);
            Rlgl.Scissor(rect.MinX, rect.MinY, rect.MaxX - rect.MinX, rect.MaxY - rect.MinY);
            Submit(draw, chunk, look, texture, mask & ~(ShadowFeature | ContactFeature), (mask & ShadowFeature) != 0,
                (mask & ContactFeature) != 0, pass);
        }
        Rlgl.DisableScissorTest();
    }

    private void Submit(in MeshDraw draw, MeshChunk chunk, in SurfaceLook look, Raylib_cs.Texture2D texture, int lights, bool shadowed,
        bool contact, RenderPass pass)
    {
        surface.Draw(chunk, draw.LocalToWorld, look, texture, lights, shadowed, contact, draw.WorldBounds);
        passes.Passes.CountDraw(pass, chunk.GpuMesh.TriangleCount);
    }

    private void AddTransparent(ref int count, in TransparentDraw item)
    {
        if (count == transparent.Length)
            Array.Resize(ref transparent, count * 2);
        transparent[count++] = item;
    }

    /// <summary>A skybox camera clears depth only: the sky is drawn over every pixel nothing else covers.</summary>
    private void Clear(CameraView view, int x, int y, int width, int height)
    {
        if (view.ClearFlags == CameraClearFlags.Nothing)
            return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        var solid = view.ClearFlags == CameraClearFlags.SolidColor;
        if (solid)
        {
            var background = ColorBytes.ToRaylib(view.BackgroundColor);
            Rlgl.ClearColor(background.R, background.G, background.B, 255);
        }
        gl.Clear(color: solid);
        // The rasteriser's threads clear while this thread sorts and records the first draws.
        gl.Flush();
        Rlgl.DisableScissorTest();
    }
}
