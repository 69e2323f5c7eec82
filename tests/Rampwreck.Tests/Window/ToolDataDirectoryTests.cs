/*
 * Runs each windowed tool command twice in child processes, first without and then with a data
 * directory, and looks at what is left on disk. Both runs get the same temporary home, so a single
 * check after the second run covers them both. The log in the data directory shows that the option
 * took effect.
 */
using Rampwreck.Cli;

namespace Rampwreck.Tests;

/// <summary>Screenshots and benchmarks keep the saved data in memory, so they never touch a player's progress, unless they are given a data directory.</summary>
[Trait("Category", "Window")]
public sealed class ToolDataDirectoryTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    /// <summary>
    /// Each entry is only a label that Arguments turns into a full command line; "bench render"
    /// becomes two separate arguments there.
    /// </summary>
    public static TheoryData<string> Commands => new("shot", "bench render");

    [WindowTheory]
    [MemberData(nameof(Commands))]
    public void Without_a_data_directory_nothing_is_written_to_the_home_and_with_one_the_log_goes_there(string command)
    {
        var home = directory.File("home");
        var dataDirectory = directory.File("data");

        var inMemory = RampwreckProcess.Run(Arguments(command), home: home);
        var inDirectory = RampwreckProcess.Run([.. Arguments(command), "--data-dir", dataDirectory], home: home);

        Assert.True(inMemory.ExitCode == ExitCodes.Success, inMemory.ToString());
        Assert.True(inDirectory.ExitCode == ExitCodes.Success, inDirectory.ToString());
        Assert.False(Directory.Exists(Path.Combine(PrivateHome.DataHome(home), GameFiles.DataFolder)), "The runs should have left the home's data folder alone.");
        Assert.True(File.Exists(Path.Combine(dataDirectory, GameFiles.LogFileName)), $"The run given {dataDirectory} should keep its log there.");
    }

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// The shot's picture goes to the temporary directory and not to the home under test, so it
    /// can't disturb the check there.
    /// </summary>
    private string[] Arguments(string command) => command == "shot"
        ? ["shot", "--scene", "Menu", "--frames", "2", "--size", "160x90", "--out", directory.File("menu.png")]
        : ["bench", "render", "--scene", "Menu", "--frames", "2", "--size", "160x90"];
}
