using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// The program particles and trails are drawn with. Soft particles fade out where their line of sight meets, within
/// <see cref="Softness"/> behind them, the surface they were made on or the box of the body they pass through, so
/// smoke and dust meet the ground and the car without the hard line a flat quad would cut into them. The gap is worked
/// out from the plane and the box, not read from the scene's depth: that would take a copy of the depth halfway
/// through the frame, for which this thread would wait until the rasteriser had finished everything drawn before.
/// </summary>
internal sealed class EffectShader : IDisposable
{
    /// <summary>Metres of view depth: about the depth of a small puff, so a cloud fades into the ground rather than into itself.</summary>
    public const float Softness = 0.6f;

    private readonly RaylibShader shader;
    private readonly ShaderUniform viewProjection;
    private readonly ShaderUniform cameraPosition;
    private readonly ShaderUniform cameraForward;
    private readonly ShaderUniform fadeBoxes;

    public EffectShader()
    {
        shader = ShaderSource.Load("particle");
        viewProjection = new ShaderUniform(shader, "viewProjection");
        cameraPosition = new ShaderUniform(shader, "cameraPosition");
        cameraForward = new ShaderUniform(shader, "cameraForward");
        fadeBoxes = new ShaderUniform(shader, "fadeBoxes");
        new ShaderUniform(shader, "softness").Set(Softness);
    }

    /// <summary>Sets the uniforms for <paramref name="view"/>'s effects and <paramref name="boxes"/>.</summary>
    public void Prepare(CameraView view, FadeBoxSet boxes)
    {
        fadeBoxes.Set(boxes.Rows, boxes.Count * 3);
        viewProjection.SetMatrix(view.ViewProjection);
        cameraPosition.Set(view.Position);
        cameraForward.Set(view.Forward);
    }

    /// <summary>
    /// Binds the program, which then draws until <see cref="End"/>. Again after each change of blending: raylib sends
    /// its batch on then, and leaves no program bound.
    /// </summary>
    public void Use() => Rlgl.EnableShader(shader.Id);

    public static void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(shader);
}
