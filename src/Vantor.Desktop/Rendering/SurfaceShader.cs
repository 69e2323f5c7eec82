using System.Numerics;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// The shader of every mesh surface (lit, unlit, glass, emissive). It is built once per number of point and spot
/// lights (none up to <see cref="LocalLightSet.Capacity"/>), and each camera uses the build for the lights near it:
/// the software rasteriser runs a fixed, unrolled light loop far faster than one over a uniform count.
/// </summary>
internal sealed class SurfaceShader : IDisposable
{
    /// <summary>Texture unit of the shadow map, above the units raylib's materials use.</summary>
    public const int ShadowMapSlot = 10;

    private readonly SurfaceProgram[] programs = CreatePrograms();
    private readonly LocalLightSet localLights = new();
    private SurfaceProgram active;

    public SurfaceShader() => active = programs[0];

    /// <summary>Chooses the build for a camera and sets what stays the same for every surface it draws.</summary>
    public void SetView(RenderFrame frame, CameraView view, ShadowMap? shadows)
    {
        localLights.Select(frame, view.Position);
        active = programs[localLights.Count];
        active.SetView(frame, view, shadows, localLights);
    }

    public void Draw(in Raylib_cs.Mesh mesh, in Matrix4x4 localToWorld, in SurfaceLook look, RaylibTexture texture) =>
        active.Draw(mesh, localToWorld, look, texture);

    public void Dispose()
    {
        foreach (var program in programs)
            program.Dispose();
    }

    private static SurfaceProgram[] CreatePrograms()
    {
        var programs = new SurfaceProgram[LocalLightSet.Capacity + 1];
        for (var count = 0; count < programs.Length; count++)
            programs[count] = new SurfaceProgram(count);
        return programs;
    }
}
