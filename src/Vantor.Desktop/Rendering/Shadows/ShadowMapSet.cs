using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// Two shadow maps for each camera, used on alternate frames: a frame's maps are drawn while the frame before is
/// still being rasterised from the others, so neither waits for the other. Maps are made when a camera first needs them.
/// </summary>
internal sealed class ShadowMapSet : IDisposable
{
    private const int Alternates = 2;

    private readonly RaylibShader depthShader;
    private readonly List<ShadowMap> maps = [];

    public ShadowMapSet()
    {
        depthShader = ShaderSource.Load("depth");
    }

    /// <summary>The map of camera <paramref name="camera"/> (its place in the frame's camera list) for frame <paramref name="frameNumber"/>.</summary>
    public ShadowMap For(int camera, int frameNumber)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(camera);
        var index = camera * Alternates + frameNumber % Alternates;
        while (maps.Count <= index)
            maps.Add(new ShadowMap(depthShader));
        return maps[index];
    }

    public void Dispose()
    {
        foreach (var map in maps)
            map.Dispose();
        maps.Clear();
        Raylib.UnloadShader(depthShader);
    }
}
