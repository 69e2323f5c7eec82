/*
 * Starts the executable with command lines it must refuse, then checks the exit code and the text
 * on standard error. ExitCodes.MalformedArguments stands for a wrong argument, and
 * ExitCodes.Failure for sound arguments that need a window where there is no display. Every run
 * here is started without a display, so getting the first code also shows that the arguments were
 * checked before the display was looked for.
 */
using Rampwreck.Cli;

namespace Rampwreck.Tests;

/// <summary>Bad command lines and missing displays end with a clear message and an exit code, never a crash or a window.</summary>
public sealed class CommandLineErrorTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    /// <summary>
    /// Commands that take a scene; the empty one is the plain start of the game, to which the test
    /// adds only the scene option.
    /// </summary>
    public static TheoryData<string[]> SceneCommands => new()
    {
        { [] },
        { ["shot", "--frames", "1", "--out", "unused.png"] },
        { ["bench", "render", "--frames", "1"] },
    };

    /// <summary>
    /// Sound command lines that need a window, so the missing display is the only thing left to
    /// fail on.
    /// </summary>
    public static TheoryData<string[]> WindowCommands => new()
    {
        { [] },
        { ["--windowed", "800x600", "--data-dir", "unused"] },
        { ["shot", "--frames", "1", "--out", "unused.png"] },
        { ["bench", "render", "--frames", "1"] },
    };

    [Theory]
    [MemberData(nameof(SceneCommands))]
    public void An_unknown_scene_is_refused_by_name_with_the_known_ones_before_any_window_opens(string[] command)
    {
        // The scene goes last, after the command's own options, so the same ending fits all three
        // commands.
        var run = RampwreckProcess.Run(InDirectory([.. command, "--scene", "Atlantis"]), withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        Assert.Contains("'Atlantis'", run.Error);
        Assert.Contains("Sandbox", run.Error);
    }

    /// <summary>
    /// The cases cover a missing side, a side of zero, a third number, a negative number, a word
    /// and a width beyond the limit. The one with a leading minus must still be read as the value
    /// of --size and quoted, not taken for another option.
    /// </summary>
    [Theory]
    [InlineData("shot", "1280")]
    [InlineData("shot", "1280x")]
    [InlineData("shot", "x720")]
    [InlineData("shot", "0x720")]
    [InlineData("shot", "1280x720x2")]
    [InlineData("shot", "-1280x720")]
    [InlineData("shot", "wide")]
    [InlineData("bench", "99999x720")]
    public void A_malformed_size_is_refused_with_what_was_given(string command, string size)
    {
        // Each command gets the options it needs besides the size, so that the size is the only
        // thing wrong.
        string[] arguments = command == "shot"
            ? ["shot", "--frames", "1", "--out", "unused.png", "--size", size]
            : ["bench", "render", "--frames", "1", "--size", size];
        var run = RampwreckProcess.Run(InDirectory(arguments), withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        Assert.Contains($"'{size}'", run.Error);
    }

    /// <summary>
    /// Frames count from 1, so 0 is refused, and a range may not end before it starts. A number or
    /// a list with a comma is refused as a key too, though Enum.TryParse on its own would accept
    /// both "5" and "L,S".
    /// </summary>
    [Theory]
    [InlineData("L")]
    [InlineData("L@")]
    [InlineData("L@0")]
    [InlineData("L@5-3")]
    [InlineData("L@1-2-3")]
    [InlineData("Lights@3")]
    [InlineData("5@3")]
    [InlineData("L,S@3")]
    public void A_malformed_key_hold_for_a_shot_is_refused_with_what_was_given(string hold)
    {
        var run = RampwreckProcess.Run(InDirectory(["shot", "--frames", "1", "--out", "unused.png", "--press", hold]), withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        Assert.Contains($"'{hold}'", run.Error);
    }

    /// <summary>
    /// A point is two numbers with one comma between them, so "1,5,75", with a decimal comma, reads
    /// as three and is refused. NaN parses as a float and 9500 is a sound number, so both need a
    /// check of their own beyond parsing.
    /// </summary>
    [Theory]
    [InlineData("-95")]
    [InlineData("-95,75,3")]
    [InlineData("-95;75")]
    [InlineData("1,5,75")]
    [InlineData("west,75")]
    [InlineData("NaN,75")]
    [InlineData("9500,75")]
    public void A_malformed_start_point_for_a_shot_is_refused_with_what_was_given(string point)
    {
        var run = RampwreckProcess.Run(InDirectory(["shot", "--frames", "1", "--out", "unused.png", "--start-at", point]), withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        // The message must name the option as well as the value, in this exact form.
        Assert.Contains($"--start-at: '{point}'", run.Error);
    }

    [Fact]
    public void An_unknown_quality_level_for_the_render_bench_is_refused_with_the_known_ones()
    {
        var run = RampwreckProcess.Run(InDirectory(["bench", "render", "--frames", "1", "--quality", "Cinematic"]), withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        Assert.Contains("'Cinematic'", run.Error);
        // Ultra stands for the list of known levels; finding it shows that the message offers the
        // choices.
        Assert.Contains("Ultra", run.Error);
    }

    [Fact]
    public void A_malformed_window_size_for_play_is_refused()
    {
        // No command is named, so the option belongs to the plain start of the game.
        var run = RampwreckProcess.Run(["--windowed", "big"], withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        Assert.Contains("--windowed", run.Error);
    }

    [Theory]
    [MemberData(nameof(WindowCommands))]
    public void Without_a_display_a_window_command_says_so_and_fails_cleanly(string[] command)
    {
        var run = RampwreckProcess.Run(InDirectory(command), withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        Assert.Contains(DisplayProbe.MissingDisplayMessage, run.Error);
        // The file name went through InDirectory, so this looks where the shot command was told to
        // write.
        Assert.False(File.Exists(directory.File("unused.png")), "No picture can come from a run without a window.");
    }

    [Fact]
    public void Without_a_display_only_commands_that_need_none_are_offered()
    {
        var run = RampwreckProcess.Run(InDirectory(["bench", "render", "--frames", "1"]), withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        Assert.Contains("sim, bench physics, bench damage, bench ai", run.Error);
        // The lookahead lets "bench" stand only before physics, damage or ai, so a message that
        // offered "bench render" here would fail.
        Assert.DoesNotMatch(@"\bbench\b(?! physics| damage| ai)", run.Error);
    }

    /// <summary>
    /// An unknown name must be quoted back, while a bare "bench" must get an answer that mentions a
    /// benchmark to choose, such as physics.
    /// </summary>
    [Theory]
    [InlineData(new[] { "bench", "nope" }, "'nope'")]
    [InlineData(new[] { "bench" }, "physics")]
    public void A_missing_or_unknown_benchmark_is_named_alone(string[] command, string named)
    {
        var run = RampwreckProcess.Run(command, withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.MalformedArguments, run.ToString());
        Assert.Contains(named, run.Error);
        // The general complaint about a missing command must not appear beside the specific one.
        Assert.DoesNotContain("Required command was not provided", run.Error);
    }

    public void Dispose() => directory.Dispose();

    /// <summary>Points the file arguments named "unused…" into the test's own directory.</summary>
    private string[] InDirectory(string[] arguments) =>
        arguments.Select(a => a.StartsWith("unused", StringComparison.Ordinal) ? directory.File(a) : a).ToArray();
}
