using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// Draws what one camera sees: the sun's shadow map, its clear (colour or depth), opaque sub-meshes, the sky where they
/// left the background bare, particles and trails, then see-through sub-meshes from far to near.
/// </summary>
internal sealed class SceneRenderer(
    MeshCache meshes,
    TextureCache textures,
    SurfaceShader surface,
    ShadowMap shadowMap,
    SkyPass sky,
    EffectPainter effects)
{
    private readonly Material defaultMaterial = new("Default");
    private TransparentDraw[] transparent = new TransparentDraw[64];

    /// <returns>The number of mesh draw calls, shadow pass included.</returns>
    public int Draw(RenderFrame frame, CameraView view, int frameNumber)
    {
        var draws = 0;
        var shadows = CastsShadows(frame) ? shadowMap : null;
        if (shadows is not null)
            draws += shadows.Render(frame, view, frame.Lights[frame.SunIndex].Direction, frame.ShadowDistance, meshes, frameNumber);

        var pixels = view.PixelRect;
        var (x, y, width, height) = ((int)pixels.x, (int)pixels.y, Math.Max(1, (int)pixels.width), Math.Max(1, (int)pixels.height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Clear(frame, view, x, y, width, height);

        ClipSpace.UseCamera(view.View, view.Projection);
        ClipSpace.Begin3D();
        surface.SetView(frame, view, shadows);
        var transparentCount = 0;
        foreach (var index in view.VisibleMeshes.AsSpan())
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
                DrawChunk(draw, chunk, material, frameNumber);
                draws++;
            }
        }

        if (view.ClearFlags == CameraClearFlags.Skybox)
            sky.Draw(frame, view);
        effects.Draw(frame, view, textures, frameNumber);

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
                DrawChunk(draw, chunk, item.Material, frameNumber);
                draws++;
            }
        }
        pending.Clear();
        ClipSpace.End3D();
        return draws;
    }

    private static bool CastsShadows(RenderFrame frame) =>
        frame.ShadowsEnabled && frame.SunIndex >= 0 && frame.Lights[frame.SunIndex].CastsShadows && frame.ShadowDistance > 0f;

    private static MeshChunk FirstChunkOf(GpuMesh gpu, int subMesh)
    {
        foreach (var chunk in gpu.Chunks)
        {
            if (chunk.SubMesh == subMesh)
                return chunk;
        }
        throw new InvalidOperationException($"Sub-mesh {subMesh} has no chunk.");
    }

    private void DrawChunk(in MeshDraw draw, MeshChunk chunk, Material material, int frameNumber)
    {
        var look = SurfaceLook.Of(material, draw.Overrides, draw.ReceiveShadows);
        var texture = textures.Get(material.ResolveTexture(Material.MainTexId, draw.Overrides), frameNumber);
        surface.Draw(chunk.GpuMesh, draw.LocalToWorld, look, texture);
    }

    private void AddTransparent(ref int count, in TransparentDraw item)
    {
        if (count == transparent.Length)
            Array.Resize(ref transparent, count * 2);
        transparent[count++] = item;
    }

    private void Clear(RenderFrame frame, CameraView view, int x, int y, int width, int height)
    {
        if (view.ClearFlags == CameraClearFlags.Nothing)
            return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        switch (view.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var background = ColorBytes.ToRaylib(view.BackgroundColor);
                Rlgl.ClearColor(background.R, background.G, background.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            default:
                Rlgl.ClearScreenBuffers();
                break;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
