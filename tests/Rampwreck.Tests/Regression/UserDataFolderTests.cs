using Rampwreck.Cli;

namespace Rampwreck.Tests;

/// <summary>
/// The tests used to write the game's log into the user's own data folder (~/.local/share/rampwreck): a run of the
/// executable without --data-dir keeps its log and preferences in the default folder, and the tests ran it with the
/// user's environment. Every child process now gets a private home.
/// </summary>
public sealed class UserDataFolderTests : IDisposable
{
    private readonly TemporaryDirectory home = new();

    [Fact]
    public void A_run_without_a_data_directory_keeps_its_log_in_the_private_home_and_leaves_the_users_folder_alone()
    {
        var usersFolders = UsersDataFolders().Select(FolderSnapshot.Of).ToList();

        var run = RampwreckProcess.Run([], withoutDisplay: true, home: home.Path);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.ToString());
        var log = Path.Combine(PrivateHome.DataHome(home.Path), "rampwreck", "rampwreck.log");
        Assert.True(File.Exists(log), $"The run should have opened its log in the private home, at {log}.");
        Assert.Equal(usersFolders, usersFolders.Select(snapshot => FolderSnapshot.Of(snapshot.Folder)));
    }

    public void Dispose() => home.Dispose();

    // Where the game would keep the data of the user running the tests: under XDG_DATA_HOME when set, else ~/.local/share.
    private static IEnumerable<string> UsersDataFolders()
    {
        if (Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } dataHome)
            yield return Path.Combine(dataHome, "rampwreck");
        yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "rampwreck");
    }
}
