/*
 * Shoots the menu and the catalogue's levels in turn and tests the picture by statistics instead
 * of against a stored image. Three checks follow one another: overall brightness and its spread,
 * the difference between a high and a low band, and the number of common colours. They catch
 * different failures, since a noisy or two-coloured picture could pass one of them alone.
 */
using Rampwreck.Cli;
using Rampwreck.Game;

namespace Rampwreck.Tests;

/// <summary>The menu and every level come up drawn: a picture of sky over ground in many colours, not an empty or flat screen.</summary>
[Trait("Category", "Window")]
public sealed class GameSceneShotTests : IDisposable
{
    private const int Width = 480;
    private const int Height = 270;

    private readonly TemporaryDirectory directory = new();

    /// <summary>
    /// The cases come from the catalogue, so a level added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Scenes => new([SceneNames.Menu, .. LevelCatalog.Levels.Select(level => level.SceneName)]);

    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void A_shot_of_the_scene_shows_it_drawn(string scene)
    {
        var path = directory.File(scene + ".png");
        var run = RampwreckProcess.Run(["shot", "--scene", scene, "--frames", "5", "--size", $"{Width}x{Height}", "--out", path]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var image = Screenshot.Read(path);
        var pixels = image.Block(0, 0, image.Width, image.Height).ToList();

        var brightness = pixels.Select(Pixels.Brightness).ToList();
        var mean = brightness.Average();
        // This is the standard deviation of the brightness: 0 for a flat screen of whatever
        // colour.
        var spread = Math.Sqrt(brightness.Average(b => (b - mean) * (b - mean)));
        Assert.True(mean is > 0.1 and < 0.9 && spread > 0.05, $"A drawn scene is neither blank nor black; brightness mean {mean:F2}, spread {spread:F2}.");

        // Bands between the HUD's top and bottom rows: the sky (or the backdrop) above, the ground below.
        var above = image.Mean(0, image.Height * 20 / 100, image.Width, image.Height / 10);
        // At 270 rows the bands are rows 54 to 80 and 189 to 215.
        var below = image.Mean(0, image.Height * 70 / 100, image.Width, image.Height / 10);
        var difference = MathF.Abs(above.r - below.r) + MathF.Abs(above.g - below.g) + MathF.Abs(above.b - below.b);
        Assert.True(difference > 0.1f, $"The sky above should differ from the ground below; above {above}, below {below}.");

        // Of the 129600 pixels a colour must cover more than 648 to count, which keeps stray edge
        // pixels out.
        var colours = pixels.GroupBy(Pixels.Coarse).Count(group => group.Count() > pixels.Count / 200);
        Assert.True(colours >= 8, $"A scene shows many colours; only {colours} coarse colours cover half a percent of the picture each.");
    }

    public void Dispose() => directory.Dispose();
}
