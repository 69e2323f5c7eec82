using System.Numerics;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// The sky: a grid over the view at the far plane, drawn after the opaque geometry so that only the pixels nothing
/// else covered are filled. The gradient is worked out at the grid's points and blended across each cell: per pixel,
/// its powers would cost the software rasteriser more than everything else the sky does. Per pixel come the sun's
/// disc and glow, soft clouds and a ring of hazy hills that hides where the world ends. Each cell is drawn by the
/// build with only the terms it can show: no clouds close above the horizon, no hills well above it, no sun on the
/// half of the sky turned away from it.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    /// <summary>Cells across and down; the gradient between points is off by a few per cent at most, in the cells along the horizon.</summary>
    private const int Columns = 16;
    private const int Rows = 24;

    private const int CloudMapSize = 256;

    /// <summary>
    /// The height (upward part of the unit view direction) where the shader's clouds begin, and the highest a hill's
    /// top reaches (keep both with sky.fs.glsl); a cell is sorted by its corners' heights, with a margin for the
    /// slight bow of the height between them.
    /// </summary>
    private const float CloudsFrom = 0.03f;
    private const float HillsBelow = 0.072f;
    private const float CellMargin = 0.005f;

    private const int CloudsBuild = 1;
    private const int HillsBuild = 2;
    private const int SunBuild = 4;
    private const int Builds = CloudsBuild | HillsBuild | SunBuild;

    private readonly Raylib_cs.Color[] colors = new Raylib_cs.Color[(Columns + 1) * (Rows + 1)];
    private readonly float[] heights = new float[(Columns + 1) * (Rows + 1)];
    private readonly float[] facings = new float[(Columns + 1) * (Rows + 1)];
    private readonly int[] cellBuilds = new int[Columns * Rows];
    private readonly Vantor.Texture2D cloudMap = ProceduralTextures.Clouds(CloudMapSize, seed: 7);

    /// <summary>By the terms each has, one bit each (<see cref="CloudsBuild"/>, …), less one: no cell needs neither clouds nor hills.</summary>
    private readonly SkyProgram[] programs = [.. Enumerable.Range(1, Builds).Select(build => new SkyProgram(
        clouds: (build & CloudsBuild) != 0, hills: (build & HillsBuild) != 0, sun: (build & SunBuild) != 0))];

    public void Draw(RenderFrame frame, CameraView view, TextureCache textures, int frameNumber)
    {
        var tanHalf = MathF.Tan(view.FieldOfView * (MathF.PI / 360f));
        var aspect = view.PixelRect.width / MathF.Max(view.PixelRect.height, 1f);
        // Left-handed: right = up × forward. Right and up are scaled to the half-extents of the view at unit depth.
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward)) * (tanHalf * aspect);
        var up = view.Up * tanHalf;
        var gradient = new SkyGradient(frame.SkyTopColor, frame.SkyHorizonColor, frame.SkyGroundColor);
        var towardSun = frame.SunIndex >= 0 ? -Vector3.Normalize(frame.Lights[frame.SunIndex].Direction) : Vector3.UnitY;
        for (var row = 0; row <= Rows; row++)
        {
            for (var column = 0; column <= Columns; column++)
            {
                var direction = Vector3.Normalize(view.Forward + NdcX(column) * right + NdcY(row) * up);
                colors[row * (Columns + 1) + column] = ColorBytes.ToRaylib(gradient.At(direction));
                heights[row * (Columns + 1) + column] = direction.Y;
                facings[row * (Columns + 1) + column] = Vector3.Dot(direction, towardSun);
            }
        }
        SortCells();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var cloudTexture = textures.Get(cloudMap, frameNumber).Id;
        for (var build = 1; build <= Builds; build++)
        {
            if (Array.IndexOf(cellBuilds, build) < 0)
                continue;
            var program = programs[build - 1];
            Raylib.BeginShaderMode(program.Shader);
            program.SetLook(frame, view.Forward, right, up, towardSun);
            Rlgl.SetTexture(cloudTexture);
            Rlgl.Begin(RlglMode.Quads);
            for (var cell = 0; cell < cellBuilds.Length; cell++)
            {
                if (cellBuilds[cell] != build)
                    continue;
                var (column, row) = (cell % Columns, cell / Columns);
                Corner(column, row);
                Corner(column + 1, row);
                Corner(column + 1, row + 1);
                Corner(column, row + 1);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            Raylib.EndShaderMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The cloud map's GPU copy belongs to the texture cache, which releases it.</summary>
    public void Dispose()
    {
        foreach (var program in programs)
            program.Dispose();
    }

    /// <summary>Gives each cell the build with the terms its corners' heights can show.</summary>
    private void SortCells()
    {
        for (var cell = 0; cell < cellBuilds.Length; cell++)
        {
            var (column, row) = (cell % Columns, cell / Columns);
            var (lowest, highest, sunward) = (float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
            foreach (var corner in (ReadOnlySpan<int>)[row * (Columns + 1) + column, row * (Columns + 1) + column + 1, (row + 1) * (Columns + 1) + column, (row + 1) * (Columns + 1) + column + 1])
            {
                lowest = MathF.Min(lowest, heights[corner]);
                highest = MathF.Max(highest, heights[corner]);
                sunward = MathF.Max(sunward, facings[corner]);
            }
            // The sun's terms vanish where the direction turns away from it; that part of a direction is linear
            // across the cell before normalising, so the corners bound it exactly.
            cellBuilds[cell] = (highest > CloudsFrom - CellMargin ? CloudsBuild : 0) | (lowest < HillsBelow + CellMargin ? HillsBuild : 0)
                | (sunward > -CellMargin ? SunBuild : 0);
        }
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
