/*
 * Runs the built executable's sim command in child processes and checks where a level run's money
 * and best result end up. Saved takes the "saved" object from the JSON the run prints, and
 * StoredContainer reads the same data from the store's file on disk, so the printed and stored
 * forms can be compared. The two runs of the first test share nothing but the data directory, so
 * whatever the second starts with came from that directory.
 */
using System.Text.Json;
using Rampwreck.Cli;
using Rampwreck.Game;
using Tessal.Modules;

namespace Rampwreck.Tests.CommandLine;

/// <summary>A level played by <c>sim</c> banks its run in the data directory it is given, and only there.</summary>
public sealed class SimSavedDataTests : IDisposable
{
    private static readonly string[] LongJumpAtFullThrottle = ["sim", "--scene", "Level1", "--seconds", "20", "--input", "0-20:throttle=1"];

    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void A_level_run_saves_into_the_data_directory_and_the_next_run_on_it_starts_from_what_the_first_banked()
    {
        var dataDirectory = directory.File("data");

        var first = Saved(RampwreckProcess.Run([.. LongJumpAtFullThrottle, "--data-dir", dataDirectory]));
        var second = Saved(RampwreckProcess.Run([.. LongJumpAtFullThrottle, "--data-dir", dataDirectory]));

        var afterFirst = first.GetProperty("Money").GetInt32();
        // If a new player had 500 and the first run left 620, picked would be 120 and the second
        // run would have to leave 740.
        var picked = afterFirst - MenuScene.StartMoney;
        Assert.True(picked > 0, $"The long jump passes coins, banked on top of a new player's money; the first run left {first}.");
        Assert.True(first.GetProperty("bestResult").GetSingle() > 0f, $"The first run should store its distance: {first}.");
        // The same seed drives the same run, so the second banks as much again on top of the first.
        Assert.Equal(afterFirst + picked, second.GetProperty("Money").GetInt32());
        Assert.True(JsonElement.DeepEquals(second, StoredContainer(dataDirectory)), $"The line should print what the store holds: {second}.");
    }

    [Fact]
    public void Without_a_data_directory_a_level_run_keeps_its_saved_data_in_memory_and_writes_nothing_to_the_home()
    {
        var home = directory.File("home");

        var saved = Saved(RampwreckProcess.Run(LongJumpAtFullThrottle, home: home));

        // Shows the run did produce saved data, so the missing folder below cannot be put down to
        // a run that banked nothing.
        Assert.True(saved.GetProperty("Money").GetInt32() > 0, saved.ToString());
        Assert.False(Directory.Exists(Path.Combine(PrivateHome.DataHome(home), GameFiles.DataFolder)), "The run should have left the home's data folder alone.");
    }

    public void Dispose() => directory.Dispose();

    /// <summary>The saved-data container as the engine's store keeps it: one JSON text under the container's key.</summary>
    private static JsonElement StoredContainer(string dataDirectory)
    {
        // Two layers of JSON: the file's entry holds the container as a string, which has to be
        // parsed again.
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, FileKeyValueStorage.FileName)));
        var text = file.RootElement.GetProperty("entries").GetProperty(VantorEnginePrefs.defaultContainerKey).GetProperty("value").GetString()!;
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    private static JsonElement Saved(ProcessResult run)
    {
        // Checked before parsing, so a failed run reports its exit code and both streams instead
        // of a JSON error.
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        return JsonDocument.Parse(run.Output.Trim()).RootElement.GetProperty("saved").Clone();
    }
}
