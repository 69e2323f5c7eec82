using Rampwreck.Cli;

namespace Rampwreck.Tests.CommandLine;

/// <summary>The engine knows no game: the executable names the files it keeps in the data directory.</summary>
public sealed class GameFilesTests
{
    [Fact]
    public void The_game_logs_to_rampwreck_log_in_its_data_directory()
    {
        using var directory = new TemporaryDirectory();

        using (var runtime = RuntimeFactory.Create(new RuntimeSetup(directory.Path)))
            runtime.Log.LogWarning("tyre burst");

        Assert.EndsWith("[Warning] tyre burst", File.ReadAllLines(directory.File("rampwreck.log"))[^1]);
    }
}
