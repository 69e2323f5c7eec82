using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// Anti-aliasing by an edge filter over the finished 3D frame: the frame is copied and drawn back through a shader
/// that blends each pixel on a high-contrast edge with its neighbour across the edge. It costs one copy and one pass
/// over the window reading five pixels each, where multisampling would make the software rasteriser shade and resolve
/// several samples per pixel.
/// </summary>
internal sealed unsafe class EdgeFilter : IDisposable
{
    private readonly DirectGl gl;
    private readonly RaylibShader shader;
    private readonly ShaderUniform lastPixel;
    private RaylibTexture copy;

    public EdgeFilter(DirectGl gl)
    {
        this.gl = gl;
        shader = ShaderSource.Load("edge");
        lastPixel = new ShaderUniform(shader, "lastPixel");
    }

    /// <summary>Smooths the window's pixels drawn so far; does nothing when the frame cannot be copied.</summary>
    public void Apply(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        EnsureSize(width, height);
        if (!gl.CopyScreen(copy.Id, 0, 0, width, height))
            return;
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Raylib.BeginShaderMode(shader);
        lastPixel.Set(width - 1, height - 1);
        Rlgl.SetTexture(copy.Id);
        Rlgl.Begin(RlglMode.Quads);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (copy.Id != 0)
            Raylib.UnloadTexture(copy);
        Raylib.UnloadShader(shader);
    }

    /// <summary>A colour texture at least the window's size, read pixel by pixel.</summary>
    private void EnsureSize(int width, int height)
    {
        if (copy.Id != 0 && width <= copy.Width && height <= copy.Height)
            return;
        if (copy.Id != 0)
            Raylib.UnloadTexture(copy);
        var (newWidth, newHeight) = (Math.Max(width, copy.Width), Math.Max(height, copy.Height));
        copy = new RaylibTexture
        {
            Id = Rlgl.LoadTexture(null, newWidth, newHeight, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = newWidth,
            Height = newHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }
}
