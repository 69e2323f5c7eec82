using Rampwreck.Cli;
using Rampwreck.Game;

namespace Rampwreck.Tests;

/// <summary>
/// The proving ground's line of keys stands on the scene with no panel behind it, along the bottom of the picture,
/// where the road's white centre line runs behind it from the start: it must still read there.
/// </summary>
[Trait("Category", "Window")]
public sealed class HelpLineShotTests : IDisposable
{
    /// <summary>At 1280x720 a canvas unit is a pixel: the line's box runs from 690 px below the top to the bottom.</summary>
    private const int LineTop = 690;

    private readonly TemporaryDirectory directory = new();

    [WindowFact]
    public void Over_the_white_road_paint_the_help_line_shows_dark_rims_round_its_letters()
    {
        var path = directory.File("help.png");
        var run = RampwreckProcess.Run(["shot", "--scene", ProvingGroundScene.Name, "--frames", "30", "--size", "1280x720", "--out", path]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var image = Screenshot.Read(path);

        // Columns where the paint is right above the line's box: the paint goes on behind the letters there.
        var paint = Enumerable.Range(0, image.Width).Where(x => Pixels.Brightness(image.At(x, LineTop - 2)) > 0.85).ToList();
        Assert.True(paint.Count >= 10, $"The road's centre line should run behind the help line at the start; {paint.Count} columns of paint.");
        var behindLetters = paint.SelectMany(x => Enumerable.Range(LineTop, image.Height - LineTop).Select(y => image.At(x, y))).ToList();
        var dark = behindLetters.Count(pixel => Pixels.Brightness(pixel) < 0.5);
        var bright = behindLetters.Count(pixel => Pixels.Brightness(pixel) > 0.85);

        Assert.True(dark >= 20, $"The letters over the white paint should stand out by dark rims; {dark} dark pixels of {behindLetters.Count}.");
        Assert.True(bright >= behindLetters.Count / 4, $"The paint and the letters stay bright; {bright} bright pixels of {behindLetters.Count}.");
    }

    public void Dispose() => directory.Dispose();
}
