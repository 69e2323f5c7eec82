using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>One build of the sky shader (with or without its clouds, its hills and its sun) and where its uniforms are.</summary>
internal sealed class SkyProgram : IDisposable
{
    private readonly ShaderUniform skyForward;
    private readonly ShaderUniform skyRight;
    private readonly ShaderUniform skyUp;
    private readonly ShaderUniform toSun;
    private readonly ShaderUniform sunColor;
    private readonly ShaderUniform hazeColor;

    public SkyProgram(bool clouds, bool hills, bool sun)
    {
        string[] defines = [.. clouds ? ["CLOUDS"] : Array.Empty<string>(), .. hills ? ["HILLS"] : Array.Empty<string>(), .. sun ? ["SUN"] : Array.Empty<string>()];
        Shader = ShaderSource.Load("sky", defines);
        skyForward = new(Shader, "skyForward");
        skyRight = new(Shader, "skyRight");
        skyUp = new(Shader, "skyUp");
        toSun = new(Shader, "toSun");
        sunColor = new(Shader, "sunColor");
        hazeColor = new(Shader, "hazeColor");
    }

    public RaylibShader Shader { get; }

    /// <param name="right">The view's right, scaled to its half-width at unit depth.</param>
    /// <param name="up">The view's up, scaled to its half-height at unit depth.</param>
    /// <param name="towardSun">Unit vector toward the sun (straight up without one, whose colour is then black).</param>
    public void SetLook(RenderFrame frame, Vector3 forward, Vector3 right, Vector3 up, Vector3 towardSun)
    {
        skyForward.Set(forward);
        skyRight.Set(right);
        skyUp.Set(up);
        toSun.Set(towardSun);
        if (frame.SunIndex >= 0)
        {
            ref readonly var sun = ref frame.Lights[frame.SunIndex];
            sunColor.Set(new Vector3(sun.Color.r, sun.Color.g, sun.Color.b) * sun.Intensity);
        }
        else
        {
            sunColor.Set(Vector3.Zero);
        }
        hazeColor.Set(frame.Fog.Enabled ? frame.Fog.Color : frame.SkyHorizonColor);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
