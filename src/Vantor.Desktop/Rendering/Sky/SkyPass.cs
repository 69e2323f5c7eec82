using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// The sky: a grid over the view at the far plane, drawn after the opaque geometry so that only the pixels nothing
/// else covered are filled. The gradient is worked out at the grid's points and blended across each cell: per pixel,
/// its powers would cost the software rasteriser more than everything else the sky does. Per pixel come the sun's
/// disc and glow, soft clouds and a ring of hazy hills that hides where the world ends.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    /// <summary>Cells across and down; the gradient between points is off by a few per cent at most, in the cells along the horizon.</summary>
    private const int Columns = 16;
    private const int Rows = 24;

    private const int CloudMapSize = 256;

    private readonly RaylibShader shader;
    private readonly Raylib_cs.Color[] colors = new Raylib_cs.Color[(Columns + 1) * (Rows + 1)];
    private readonly Vantor.Texture2D cloudMap = ProceduralTextures.Clouds(CloudMapSize, seed: 7);
    private readonly ShaderUniform skyForward;
    private readonly ShaderUniform skyRight;
    private readonly ShaderUniform skyUp;
    private readonly ShaderUniform toSun;
    private readonly ShaderUniform sunColor;
    private readonly ShaderUniform hazeColor;

    public SkyPass()
    {
        shader = ShaderSource.Load("sky");
        skyForward = new(shader, "skyForward");
        skyRight = new(shader, "skyRight");
        skyUp = new(shader, "skyUp");
        toSun = new(shader, "toSun");
        sunColor = new(shader, "sunColor");
        hazeColor = new(shader, "hazeColor");
    }

    public void Draw(RenderFrame frame, CameraView view, TextureCache textures, int frameNumber)
    {
        var tanHalf = MathF.Tan(view.FieldOfView * (MathF.PI / 360f));
        var aspect = view.PixelRect.width / MathF.Max(view.PixelRect.height, 1f);
        // Left-handed: right = up × forward. Right and up are scaled to the half-extents of the view at unit depth.
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward)) * (tanHalf * aspect);
        var up = view.Up * tanHalf;
        var gradient = new SkyGradient(frame.SkyTopColor, frame.SkyHorizonColor, frame.SkyGroundColor);
        for (var row = 0; row <= Rows; row++)
        {
            for (var column = 0; column <= Columns; column++)
            {
                var direction = Vector3.Normalize(view.Forward + NdcX(column) * right + NdcY(row) * up);
                colors[row * (Columns + 1) + column] = ColorBytes.ToRaylib(gradient.At(direction));
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        SetLook(frame, view.Forward, right, up);
        Rlgl.SetTexture(textures.Get(cloudMap, frameNumber).Id);
        Rlgl.Begin(RlglMode.Quads);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                Corner(column, row);
                Corner(column + 1, row);
                Corner(column + 1, row + 1);
                Corner(column, row + 1);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The cloud map's GPU copy belongs to the texture cache, which releases it.</summary>
    public void Dispose() => Raylib.UnloadShader(shader);

    private void SetLook(RenderFrame frame, Vector3 forward, Vector3 right, Vector3 up)
    {
        skyForward.Set(forward);
        skyRight.Set(right);
        skyUp.Set(up);
        if (frame.SunIndex >= 0)
        {
            ref readonly var sun = ref frame.Lights[frame.SunIndex];
            toSun.Set(-Vector3.Normalize(sun.Direction));
            sunColor.Set(new Vector3(sun.Color.r, sun.Color.g, sun.Color.b) * sun.Intensity);
        }
        else
        {
            toSun.Set(Vector3.UnitY);
            sunColor.Set(Vector3.Zero);
        }
        hazeColor.Set(frame.Fog.Enabled ? frame.Fog.Color : frame.SkyHorizonColor);
    }

    private static float NdcX(int column) => column * (2f / Columns) - 1f;

    private static float NdcY(int row) => row * (2f / Rows) - 1f;

    private void Corner(int column, int row)
    {
        var color = colors[row * (Columns + 1) + column];
        Rlgl.Color4ub(color.R, color.G, color.B, 255);
        Rlgl.Vertex2f(NdcX(column), NdcY(row));
    }
}
