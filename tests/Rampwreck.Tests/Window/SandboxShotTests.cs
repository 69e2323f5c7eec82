/*
 * Shoots the Sandbox in a window and checks sky, ground and crates in the picture. The crates'
 * expected places are not written down: CrateCentresOnScreen steps the same scene headless for the
 * same number of frames and projects them through its camera. The comparison therefore rests on
 * both runs using the same frame count, the same time step and the same picture size.
 */
using Rampwreck.Cli;
using Rampwreck.Game;

namespace Rampwreck.Tests;

[Trait("Category", "Window")]
public sealed class SandboxShotTests : IDisposable
{
    /// <summary>
    /// Shared by the window run and the headless one; a different count in either would compare two
    /// different moments of the physics.
    /// </summary>
    private const int Frames = 120;

    private readonly TemporaryDirectory directory = new();

    [WindowFact]
    public void A_shot_of_the_Sandbox_shows_sky_above_ground_below_and_the_crate_stack_in_its_place()
    {
        var path = directory.File("sandbox.png");
        var run = RampwreckProcess.Run(["shot", "--scene", ShowcaseScenes.Sandbox, "--frames", $"{Frames}", "--out", path, "--verbose"]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Contains("TessalSDK: Broadcasting constructor success.", run.Error);
        var image = Screenshot.Read(path);
        // No --size is passed, so the default must apply; the projection below relies on it as
        // well.
        Assert.Equal((PixelSize.Default.Width, PixelSize.Default.Height), (image.Width, image.Height));

        // The overlay hangs from the top-left corner, so the sky is sampled right of it.
        var sky = image.Mean(image.Width / 2, 0, image.Width / 2, 40);
        Assert.True(sky.b > 0.6f && sky.b > sky.g + 0.1f && sky.g > sky.r, $"The top rows should be blue sky; their mean is {sky}.");

        // The lowest 40 rows may hold up to 5 % of other pixels, which leaves room for edges and
        // blends.
        var bottom = image.Block(0, image.Height - 40, image.Width, 40).ToList();
        var groundShare = bottom.Count(Pixels.LooksLikeGround) / (float)bottom.Count;
        Assert.True(groundShare > 0.95f, $"The bottom rows should be grass and road; only {groundShare:P0} of them look so.");

        var crates = CrateCentresOnScreen(image.Height);
        // The exact count keeps the loop below from passing on an empty list, for example after
        // the crates were renamed.
        Assert.Equal(10, crates.Count);
        foreach (var (x, y) in crates)
        {
            // Averaging 5 by 5 pixels about the centre absorbs rounding and a single odd pixel.
            var patch = image.Mean(x - 2, y - 2, 5, 5);
            Assert.True(Pixels.LooksLikeCrate(patch), $"The crate whose centre is drawn at ({x}, {y}) should show its warm paint there, not {patch}.");
        }

        var brightness = image.Block(0, 0, image.Width, image.Height).Select(Pixels.Brightness).ToList();
        var mean = brightness.Average();
        var spread = Math.Sqrt(brightness.Average(b => (b - mean) * (b - mean)));
        Assert.True(mean is > 0.15 and < 0.9 && spread > 0.05, $"A drawn scene is neither blank nor black; brightness mean {mean:F2}, spread {spread:F2}.");
    }

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// Where the crates' centres are on the shot: the same scene stepped headless through the same fixed frames ends in
    /// the same state (single-threaded physics is deterministic), so its camera projects them where the window drew them.
    /// </summary>
    private static List<(int x, int y)> CrateCentresOnScreen(int imageHeight)
    {
        using var runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral);
        runtime.Scenes.LoadSceneNow(ShowcaseScenes.Sandbox);
        // The scene must be loaded before this and the camera read after it, since both camera and
        // crates move with the steps. The fixed clock gives 120 steps of 1/60 s, two seconds,
        // however fast the machine is.
        new GameLoop(runtime, new NullBackend(), new FixedFrameClock(1f / 60f)).Run(Frames);
        var camera = Camera.main ?? throw new InvalidOperationException("The Sandbox has no main camera.");
        // Screen points count Y from the bottom and picture rows count from the top, hence the
        // flip: in a picture 720 high, a Y of 100 is row 619.
        return runtime.RootObjects
            .Where(o => o.name.StartsWith(CrateStackBuilder.CrateName, StringComparison.Ordinal))
            .Select(o => camera.WorldToScreenPoint(o.transform.position))
            .Select(p => ((int)MathF.Round(p.X), imageHeight - 1 - (int)MathF.Round(p.Y)))
            .ToList();
    }
}
