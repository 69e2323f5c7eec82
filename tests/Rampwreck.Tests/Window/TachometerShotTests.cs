using System.Numerics;
using Rampwreck.Cli;
using Rampwreck.Game;

namespace Rampwreck.Tests;

/// <summary>
/// The tachometer's fill arc and its needle tell the same revs: read off a shot of the HUD at 1280x720 (where one
/// reference unit of the canvas is one pixel), the arc ends where the needle points.
/// </summary>
[Trait("Category", "Window")]
public sealed class TachometerShotTests : IDisposable
{
    /// <summary>The dial's centre: 230 units across, 30 in from the bottom-right corner.</summary>
    private static readonly Vector2 DialCentre = new(1280 - 30 - 115, 720 - 30 - 115);

    /// <summary>Inside the ring and outside the digits: only the needle is bright at this radius.</summary>
    private const float NeedleRadius = 70f;

    /// <summary>In the ring (82 to 103 units out, the fill drawn over a faint track) and beyond the needle's tip at 96.</summary>
    private const float ArcRadius = 99f;

    /// <summary>Degrees along the scale within which the fill must begin: its first edge is soft.</summary>
    private const float ArcStartTolerance = 4f;

    /// <summary>Degrees clockwise from straight up where the scale starts (0 rpm, lower left); it runs 270° clockwise.</summary>
    private const float ScaleStart = 225f;

    private const float ScaleSweep = 270f;

    private readonly TemporaryDirectory directory = new();

    /// <summary>Full throttle from the start for the whole shot: the revs differ with its length.</summary>
    [WindowTheory]
    [InlineData(40)]
    [InlineData(70)]
    [InlineData(150)]
    public void The_fill_arc_ends_under_the_needle(int frames)
    {
        var path = directory.File("tachometer.png");
        var run = RampwreckProcess.Run(["shot", "--scene", ProvingGroundScene.Name, "--frames", frames.ToString(), "--size", "1280x720", "--out", path, "--press", $"W@1-{frames}"]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var image = Screenshot.Read(path);

        var needle = Brightest(image);
        var arcEnd = ArcEnd(image);
        Assert.True(MathF.Abs(needle - arcEnd) <= 6f,
            $"The needle points {needle:F0}° and the arc ends {arcEnd:F0}° along the scale; they should agree.");
    }

    public void Dispose() => directory.Dispose();

    /// <summary>Degrees along the scale where the needle's radius is brightest.</summary>
    private static float Brightest(Screenshot image)
    {
        var (best, brightest) = (0f, double.MinValue);
        for (var along = 0f; along <= ScaleSweep; along += 1f)
        {
            var brightness = Pixels.Brightness(Sample(image, along, NeedleRadius));
            if (brightness > brightest)
                (best, brightest) = (along, brightness);
        }
        return best;
    }

    /// <summary>
    /// Degrees along the scale where the bright fill that starts at the scale's start ends: 0 when the ring is dark
    /// there (no revs). Read near the ring's outer edge, beyond the needle's tip.
    /// </summary>
    private static float ArcEnd(Screenshot image)
    {
        var along = 0f;
        while (along <= ArcStartTolerance && !Bright(along))
            along += 1f;
        if (along > ArcStartTolerance)
            return 0f;
        while (along + 1f <= ScaleSweep && Bright(along + 1f))
            along += 1f;
        return along;

        bool Bright(float at) => Pixels.Brightness(Sample(image, at, ArcRadius)) > 0.55;
    }

    private static Vantor.Color Sample(Screenshot image, float along, float radius)
    {
        var radians = (ScaleStart + along) * MathF.PI / 180f;
        var point = DialCentre + new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius;
        return image.At((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
    }
}
