using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// The sky: a grid over the view at the far plane, drawn after the opaque geometry so that only the pixels nothing
/// else covered are filled. The gradient is worked out at the grid's points and blended across each cell: per pixel,
/// its powers and normalisation would cost the software rasteriser more than everything else the sky does.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    /// <summary>Cells across and down; the gradient between points is off by a few per cent at most, in the cells along the horizon.</summary>
    private const int Columns = 16;
    private const int Rows = 24;

    private readonly RaylibShader shader;
    private readonly Raylib_cs.Color[] colors = new Raylib_cs.Color[(Columns + 1) * (Rows + 1)];

    public SkyPass() => shader = ShaderSource.Load("sky");

    public void Draw(RenderFrame frame, CameraView view)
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
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static float NdcX(int column) => column * (2f / Columns) - 1f;

    private static float NdcY(int row) => row * (2f / Rows) - 1f;

    private void Corner(int column, int row)
    {
        var color = colors[row * (Columns + 1) + column];
        Rlgl.Color4ub(color.R, color.G, color.B, 255);
        Rlgl.Vertex2f(NdcX(column), NdcY(row));
    }
}
