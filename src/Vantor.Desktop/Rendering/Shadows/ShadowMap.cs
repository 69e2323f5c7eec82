using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// The sun's depth seen along its direction, in two cascades side by side in one texture: a near one over the first
/// metres of the camera's view, where a car and its shadow fill much of the screen, and a far one out to the shadow
/// distance. Lit surfaces take the near cascade where it covers them and compare against it with a filter.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Texels across one cascade.</summary>
    public const int Size = 1024;

    public const int CascadeCount = 2;

    /// <summary>Metres from the camera that the near cascade covers, at most (half the shadow distance when that is shorter).</summary>
    public const float NearReach = 14f;

    /// <summary>
    /// Texels of each cascade by which a caster's shadow must keep inside the near cascade for the far one to leave it
    /// out: the near cascade's own margin and normal offset, and the far one's filter and normal offset beyond them.
    /// </summary>
    private const float NearMarginTexels = 5f;
    private const float FarMarginTexels = 4f;

    /// <summary>Texels at the near cascade's rim that surfaces leave to the far one, so that the filter stays inside (keep with surface.fs.glsl).</summary>
    private const float LookupMarginTexels = 3f;

    /// <summary>Extra texels kept clear in choosing one cascade for a whole draw, for rounding in the shader.</summary>
    private const float LookupSlackTexels = 0.5f;

    private readonly RenderTexture2D target;
    private readonly uint depthProgram;
    private readonly ShaderUniform modelViewProjection;
    private readonly ShadowCascade[] cascades = new ShadowCascade[CascadeCount];

    /// <param name="depthShader">Writes the casters' depth; shared by every map and released by its owner.</param>
    public ShadowMap(RaylibShader depthShader)
    {
        depthProgram = depthShader.Id;
        modelViewProjection = new ShaderUniform(depthShader, "mvp");
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var depth = Rlgl.LoadTextureDepth(Width, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
            throw new InvalidOperationException("The driver refused a depth-only framebuffer for the shadow map.");
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Raylib_cs.Texture2D { Id = 0, Width = Width, Height = Size, Mipmaps = 1 },
            Depth = new Raylib_cs.Texture2D { Id = depth, Width = Width, Height = Size, Mipmaps = 1 },
        };
    }

    /// <summary>Texels across the whole texture: the cascades side by side.</summary>
    public static int Width => Size * CascadeCount;

    public uint DepthTextureId => target.Depth.Id;

    public ReadOnlySpan<ShadowCascade> Cascades => cascades;

    /// <summary>
    /// Renders the casters among the frame's meshes into each cascade they reach, counting the draws to
    /// <paramref name="passes"/>. A caster whose shadow (<paramref name="reach"/>, measured for the frame) falls
    /// wholly in the near cascade is left out of the far one, where no surface would look it up.
    /// </summary>
    public void Render(RenderFrame frame, CameraView view, Vector3 sunTravel, float shadowDistance, MeshCache meshes, int frameNumber, RenderPassTimes passes,
        ShadowReach reach)
    {
        var distance = MathF.Min(shadowDistance, view.FarClipPlane);
        var split = MathF.Min(NearReach, 0.5f * distance);
        cascades[0] = CascadeFit.Fit(view, sunTravel, view.NearClipPlane, split, Size);
        cascades[1] = CascadeFit.Fit(view, sunTravel, split, distance, Size);
        // The map must not be bound for sampling while it is being written.
        Rlgl.ActiveTextureSlot(SurfaceShader.ShadowMapSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);

        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        for (var i = 0; i < CascadeCount; i++)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(i * Size, 0, Size, Size);
            RenderCascade(frame, i, meshes, frameNumber, passes, reach);
        }
        MeshSubmission.End();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Which cascade a receiver within <paramref name="receiver"/> looks its shadow up in: the near one alone where
    /// every point of it lies well inside the near cascade, the far one alone where the near cascade misses it
    /// wholly, otherwise the one each pixel chooses.
    /// </summary>
    public ShadowLookup LookupFor(Bounds receiver)
    {
        ref readonly var near = ref cascades[0];
        if (near.Contains(receiver, near.NormalOffset, LookupMarginTexels + LookupSlackTexels))
            return ShadowLookup.NearCascade;
        var reach = receiver;
        reach.Expand(2f * near.NormalOffset);
        return near.Reaches(reach) ? ShadowLookup.EitherCascade : ShadowLookup.FarCascade;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Depth.Id);
    }

    private void RenderCascade(RenderFrame frame, int index, MeshCache meshes, int frameNumber, RenderPassTimes passes, ShadowReach reach)
    {
        ref readonly var cascade = ref cascades[index];
        var near = cascades[0];
        var nearOnlyMargin = NearMarginTexels * near.TexelSize + FarMarginTexels * cascade.TexelSize;
        // Only the faces turned away from the sun are written (raylib's default culling keeps OpenGL's front faces,
        // which are the engine's backs): the depth stored is then that of the far side of each caster, so lit faces
        // never shadow themselves, and ground that faces the sun costs nothing here.
        foreach (ref readonly var draw in frame.Meshes.AsSpan())
        {
            if (!draw.CastShadows || !cascade.Reaches(draw.WorldBounds))
                continue;
            if (index > 0 && reach.TrySweep(draw.WorldBounds, out var shadow) && near.Holds(shadow, nearOnlyMargin))
                continue;
            var gpu = meshes.Get(draw.Mesh, frameNumber);
            modelViewProjection.SetMatrix(draw.LocalToWorld * cascade.LightViewProjection);
            foreach (var chunk in gpu.Chunks)
            {
                if (chunk.SubMesh >= draw.Materials.Length || IsTransparent(draw.Materials.Span[chunk.SubMesh]))
                    continue;
                MeshSubmission.Draw(chunk.GpuMesh, depthProgram, 0);
                passes.CountDraw(RenderPass.Shadows, chunk.GpuMesh.TriangleCount);
            }
        }
    }

    private static bool IsTransparent(Material? material) => material is not null && material.isTransparent;
}
