using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// Soft particles: the opaque scene's depth is copied once a view has drawn it, and particles fade out where they come
/// within <see cref="Softness"/> of the surface behind them, so smoke and dust meet the ground and the cars without
/// the hard lines a flat quad would cut into them. Without the direct GL call that copies depth, particles stay hard.
/// </summary>
internal sealed class SoftParticleShader : IDisposable
{
    /// <summary>Texture unit of the depth copy, above the shadow map's.</summary>
    private const int DepthSlot = SurfaceShader.ShadowMapSlot + 1;

    /// <summary>Metres: about the depth of a small puff, so a cloud fades into the ground rather than into itself.</summary>
    private const float Softness = 0.6f;

    private readonly DirectGl gl;
    private readonly RaylibShader shader;
    private readonly ShaderUniform viewport;
    private readonly ShaderUniform nearPlane;
    private readonly ShaderUniform farPlane;
    private uint depthTexture;
    private int depthWidth;
    private int depthHeight;

    public SoftParticleShader(DirectGl gl)
    {
        this.gl = gl;
        shader = ShaderSource.Load("particle");
        viewport = new ShaderUniform(shader, "viewport");
        nearPlane = new ShaderUniform(shader, "nearPlane");
        farPlane = new ShaderUniform(shader, "farPlane");
        new ShaderUniform(shader, "sceneDepth").Set(DepthSlot);
        new ShaderUniform(shader, "softness").Set(Softness);
    }

    /// <summary>
    /// Copies the depth of <paramref name="view"/>'s pixels, drawn so far, for its particles to fade by; false when it
    /// cannot, and the particles are drawn hard.
    /// </summary>
    public bool Capture(CameraView view)
    {
        var pixels = view.PixelRect;
        int x = (int)pixels.x, y = (int)pixels.y, width = Math.Max(1, (int)pixels.width), height = Math.Max(1, (int)pixels.height);
        Rlgl.DrawRenderBatchActive();
        EnsureSize(width, height);
        if (!gl.CopyScreen(depthTexture, x, y, width, height))
            return false;
        viewport.Set(new Vector4(x, y, 1f / depthWidth, 1f / depthHeight));
        nearPlane.Set(view.NearClipPlane);
        farPlane.Set(view.FarClipPlane);
        Rlgl.ActiveTextureSlot(DepthSlot);
        Rlgl.EnableTexture(depthTexture);
        Rlgl.ActiveTextureSlot(0);
        return true;
    }

    /// <summary>Raylib's batch draws with the soft shader until <see cref="End"/>.</summary>
    public void Begin() => Raylib.BeginShaderMode(shader);

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (depthTexture != 0)
            Rlgl.UnloadTexture(depthTexture);
        Raylib.UnloadShader(shader);
    }

    /// <summary>A depth texture at least the view's size; it only grows, so views of one window share one.</summary>
    private void EnsureSize(int width, int height)
    {
        if (depthTexture != 0 && width <= depthWidth && height <= depthHeight)
            return;
        if (depthTexture != 0)
            Rlgl.UnloadTexture(depthTexture);
        depthWidth = Math.Max(width, depthWidth);
        depthHeight = Math.Max(height, depthHeight);
        depthTexture = Rlgl.LoadTextureDepth(depthWidth, depthHeight, false);
    }
}
