using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// Two shadow maps for each camera, used on alternate frames: a frame's maps are drawn while the frame before is
/// still being rasterised from the others, so neither waits for the other. Maps are made when a camera first needs them.
/// Surfaces look the maps up through comparing samplers; where the driver's textures cannot be made to compare, there
/// are no maps and the sun casts no shadows.
/// </summary>
internal sealed class ShadowMapSet(DirectGl gl) : IDisposable
{
    private const int Alternates = 2;

    private readonly RaylibShader depthShader = ShaderSource.Load("depth");
    private readonly List<ShadowMap> maps = [];
    private bool comparisonRefused;

    /// <summary>
    /// The map of camera <paramref name="camera"/> (its place in the frame's camera list) for frame
    /// <paramref name="frameNumber"/>; null when the driver cannot compare depth textures.
    /// </summary>
    public ShadowMap? For(int camera, int frameNumber)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(camera);
        var index = camera * Alternates + frameNumber % Alternates;
        while (maps.Count <= index && !comparisonRefused)
        {
            var map = new ShadowMap(depthShader);
            if (gl.CompareDepth(map.DepthTextureId))
            {
                maps.Add(map);
                continue;
            }
            map.Dispose();
            comparisonRefused = true;
        }
        return comparisonRefused ? null : maps[index];
    }

    public void Dispose()
    {
        foreach (var map in maps)
            map.Dispose();
        maps.Clear();
        Raylib.UnloadShader(depthShader);
    }
}
