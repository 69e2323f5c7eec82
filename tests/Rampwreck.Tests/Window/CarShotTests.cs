/*
 * Takes shots of the proving ground through the command line and judges the car's paint or the
 * ground beside it by the mean colour of small blocks. The blocks are placed in proportion to the
 * picture, so they depend on where the chase camera puts the car. The last test needs no window,
 * since it expects the arguments to be refused.
 */
using Rampwreck.Cli;
using Rampwreck.Game;

namespace Rampwreck.Tests;

[Trait("Category", "Window")]
public sealed class CarShotTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    /// <summary>The chase camera frames the player's car from behind, so the middle of its tail fills the picture's lower middle.</summary>
    [WindowFact]
    public void A_shot_with_a_chosen_car_shows_that_car_on_the_start_in_its_own_paint()
    {
        var path = directory.File("muscle.png");
        var run = RampwreckProcess.Run(["shot", "--scene", ProvingGroundScene.Name, "--frames", "60", "--car", "3", "--out", path]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var image = Screenshot.Read(path);

        // The block is 120 pixels wide about the middle column and starts three quarters of the
        // way down.
        var tail = image.Mean(image.Width / 2 - 60, image.Height * 3 / 4, 120, 30);
        Assert.True(Pixels.Hue(tail) is > 25f and < 55f, $"The tail should show the muscle car's yellow-orange paint; it is {tail}.");
    }

    /// <summary>The proving ground's start lies on asphalt and its sand patch is centred on -95,75: the ground beside the car tells where it stands.</summary>
    [WindowTheory]
    [InlineData(null, false)]
    [InlineData("-95,75", true)]
    public void A_shot_started_at_a_ground_point_shows_the_car_on_the_ground_there(string? startAt, bool onSand)
    {
        var path = directory.File("start.png");
        // An empty array spreads into no arguments, so the null row runs with the scene's own
        // start.
        string[] start = startAt is null ? [] : ["--start-at", startAt];
        var run = RampwreckProcess.Run(["shot", "--scene", ProvingGroundScene.Name, "--frames", "30", "--size", "480x270", "--out", path, .. start]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var image = Screenshot.Read(path);

        // At 480x270 this is a block of 72 by 16 pixels at (72, 216), left of the car.
        var beside = image.Mean(image.Width * 15 / 100, image.Height * 80 / 100, image.Width * 15 / 100, image.Height * 6 / 100);
        // Hue says little on a nearly grey surface, so sand must also have clearly more red than
        // blue.
        var sandy = Pixels.Hue(beside) is > 30f and < 60f && beside.r - beside.b > 0.15f;
        Assert.True(sandy == onSand, $"The ground beside the car should {(onSand ? "be sand" : "be grey asphalt")}; it is {beside}.");
    }

    /// <summary>
    /// A plain Theory runs without a display too, and withoutDisplay makes sure that the refusal
    /// does not depend on a window. Both values must stay outside the range of cars: 6 would become
    /// valid if the game had seven.
    /// </summary>
    [Theory]
    [InlineData("6")]
    [InlineData("-1")]
    public void A_car_the_game_does_not_have_is_refused_before_any_window_opens(string car)
    {
        var run = RampwreckProcess.Run(["shot", "--frames", "1", "--out", directory.File("unused.png"), "--car", car], withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        Assert.Contains($"--car must be one of the game's cars, 0 to {GameCars.All.Count - 1} (got {car})", run.Error);
    }

    public void Dispose() => directory.Dispose();
}
