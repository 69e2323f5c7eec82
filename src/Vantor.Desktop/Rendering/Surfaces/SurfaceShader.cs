using System.Numerics;
using Raylib_cs;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// The shader of every mesh surface (lit, unlit, glass, emissive), built on first use for each
/// <see cref="SurfaceVariant"/> a draw needs: the software rasteriser pays for every term a shader has, used or not,
/// so each draw runs the build with only the lights that reach it, and shadows and fog only where it can show them.
/// </summary>
internal sealed class SurfaceShader : IDisposable
{
    /// <summary>Texture unit of the shadow map, above the units raylib's materials use.</summary>
    public const int ShadowMapSlot = 10;

    private readonly SurfaceProgram?[] programs = new SurfaceProgram?[SurfaceVariant.Count];
    private readonly uint plainTextureId;
    private readonly TextureCache textures;
    private readonly RenderStatistics statistics;
    private int frameNumber;
    private RenderFrame? frame;
    private CameraView? view;
    private ShadowMap? shadows;
    private int stamp;

    /// <summary>The point and spot lights of the current camera (at most <see cref="LocalLightSet.Capacity"/>).</summary>
    public LocalLightSet Lights { get; } = new();

    /// <summary>The contact shadows of the current camera (at most <see cref="ContactShadowSet.Capacity"/>).</summary>
    public ContactShadowSet Contacts { get; } = new();

    /// <param name="textures">Holds the ground detail textures; its plain white texture stands in for none, and surfaces drawn with it skip the lookup.</param>
    public SurfaceShader(TextureCache textures, RenderStatistics statistics)
    {
        this.textures = textures;
        this.statistics = statistics;
        plainTextureId = textures.White.Id;
    }

    /// <summary>Chooses the camera's lights; what stays the same for its surfaces reaches each build when it is first used.</summary>
    public void SetView(RenderFrame frame, CameraView view, ShadowMap? shadows, int frameNumber)
    {
        this.frameNumber = frameNumber;
        this.frame = frame;
        this.view = view;
        this.shadows = shadows;
        stamp++;
        Lights.Select(frame, view.Position);
        Contacts.Select(frame, view.Position, view.FarClipPlane);
        if (shadows is null)
            return;
        Rlgl.ActiveTextureSlot(ShadowMapSlot);
        Rlgl.EnableTexture(shadows.DepthTextureId);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <param name="lightMask">Which of <see cref="Lights"/> reach the draw, one bit each.</param>
    /// <param name="shadowed">Whether the sun's shadow can fall on the draw (it also needs the look to receive shadows).</param>
    /// <param name="contact">Whether one of <see cref="Contacts"/> can darken the draw.</param>
    /// <param name="bounds">The draw's box in the world, which tells which shadow cascades it can be looked up in.</param>
    public void Draw(MeshChunk chunk, in Matrix4x4 localToWorld, in SurfaceLook look, RaylibTexture texture, int lightMask, bool shadowed, bool contact,
        in Bounds bounds)
    {
        if (frame is null || view is null)
            throw new InvalidOperationException("A surface is drawn before its camera was set.");
        var fog = frame.Fog.Enabled ? frame.Fog.Mode : (FogMode?)null;
        var shadowFilter = !shadowed || !look.ReceiveShadows || shadows is null ? SurfaceShadows.None
            : frame.SoftShadows ? SurfaceShadows.Soft : SurfaceShadows.Hard;
        var detailed = frame.GroundDetail && look.Detail is not null;
        var cascade = shadowFilter == SurfaceShadows.None || shadows is null ? ShadowLookup.EitherCascade : shadows.LookupFor(bounds);
        var variant = SurfaceVariant.For(look.Kind, BitOperations.PopCount((uint)lightMask), shadowFilter, cascade, contact && look.ReceiveShadows ? Contacts.Count : 0, fog,
            texture.Id != plainTextureId, detailed, look.Glossiness > 0f, chunk.HasColors);
        var program = programs[variant.Index] ??= Build(variant);
        program.SetView(stamp, frame, view, shadows);
        if (variant.LocalLights > 0)
            program.SetLights(stamp, Lights, lightMask);
        if (variant.ContactShadows > 0)
            program.SetContacts(stamp, Contacts);
        program.Draw(chunk.GpuMesh, localToWorld, view, look, texture, detailed ? textures.Get(look.Detail, frameNumber) : default);
    }

    private SurfaceProgram Build(SurfaceVariant variant)
    {
        statistics.ShaderBuilds++;
        return new SurfaceProgram(variant);
    }

    public void Dispose()
    {
        foreach (var program in programs)
            program?.Dispose();
    }
}
