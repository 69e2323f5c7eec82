using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// The sky: a gradient from the ground colour below the horizon to the top colour overhead. It is drawn after the
/// opaque geometry at the far plane, so only the pixels nothing else covered are shaded.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly RaylibShader shader;
    private readonly ShaderUniform viewForward;
    private readonly ShaderUniform viewRight;
    private readonly ShaderUniform viewUp;
    private readonly ShaderUniform topColor;
    private readonly ShaderUniform horizonColor;
    private readonly ShaderUniform groundColor;

    public SkyPass()
    {
        shader = ShaderSource.Load("sky");
        viewForward = new(shader, "viewForward");
        viewRight = new(shader, "viewRight");
        viewUp = new(shader, "viewUp");
        topColor = new(shader, "topColor");
        horizonColor = new(shader, "horizonColor");
        groundColor = new(shader, "groundColor");
    }

    public void Draw(RenderFrame frame, CameraView view)
    {
        var tanHalf = MathF.Tan(view.FieldOfView * (MathF.PI / 360f));
        var aspect = view.PixelRect.width / MathF.Max(view.PixelRect.height, 1f);
        // Left-handed: right = up × forward.
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward));
        viewForward.Set(view.Forward);
        viewRight.Set(right * (tanHalf * aspect));
        viewUp.Set(view.Up * tanHalf);
        topColor.Set(frame.SkyTopColor);
        horizonColor.Set(frame.SkyHorizonColor);
        groundColor.Set(frame.SkyGroundColor);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(RlglMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
