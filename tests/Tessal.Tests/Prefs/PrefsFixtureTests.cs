/*
 * Guards compatibility with saves that players already have. Each test puts a fixture file's text
 * on the disk, starts a `GameRun` over it and then reads through the getters or writes and
 * compares the stored text. A failure here means that existing saves would be read or rewritten
 * differently, so the fixtures should not be adjusted to fit changed code.
 */
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Prefs;

/// <summary>Texts stored by this version, kept as files: every later version must read them and write them back unchanged.</summary>
public sealed class PrefsFixtureTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees another's disk.
    /// </summary>
    private readonly CountingStorage disk = new();

    public static TheoryData<string> Fixtures => new() { "game-save.json", "full-save.json" };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_stored_save_is_written_back_character_for_character(string fixture)
    {
        var stored = Fixture(fixture);
        using var run = GameRun.Start(disk, stored);

        run.Prefs.Save();

        // The comparison covers member order, number forms and escaping, not just the values.
        Assert.Equal(stored, run.StoredText);
        Assert.Empty(run.Log.Entries);
    }

    [Fact]
    public void The_game_save_reads_back_with_the_game_getters()
    {
        using var run = GameRun.Start(disk, Fixture("game-save.json"));

        Assert.Equal(1500, run.Prefs.GetInt("Money", 0));
        Assert.Equal(2, run.Prefs.GetInt("SelectedCarIndex", 0));
        Assert.Equal(137.25f, run.Prefs.GetFloat("bestResult", 0f));
        // The same stored 137.25 serves both getters: whole for the float one, rounded to 137 for
        // the integer one.
        Assert.Equal(137, run.Prefs.GetInt("bestResult", 0));
    }

    [Fact]
    public void Every_kind_of_value_of_the_full_save_reads_back()
    {
        using var run = GameRun.Start(disk, Fixture("full-save.json"));
        var prefs = run.Prefs;

        Assert.Equal((1500, -3), (prefs.GetInt("Money", 0), prefs.GetInt("Score", 0)));
        Assert.Equal((42.5f, 0.1f, 1e-5f, float.MaxValue), (prefs.GetFloat("Level1Result", 0f), prefs.GetFloat("Volume", 0f), prefs.GetFloat("Tiny", 0f), prefs.GetFloat("Huge", 0f)));
        Assert.Equal((2, 4), (prefs.GetInt("Level1Record", 0), prefs.GetInt("Level2Record", 0)));
        // Negative zero equals 0f, so the sign needs its own check.
        Assert.True(float.IsNegative(prefs.GetFloat("Zero", 1f)) && prefs.GetFloat("Zero", 1f) == 0f);
        Assert.Equal((true, false), (prefs.GetBool("Sound", false), prefs.GetBool("Shadows", true)));
        Assert.Equal(("Маша", "Гонщик 🚗", "Привет, мир!", ""), (prefs.GetString("PlayerName", ""), prefs.GetString("Garage", ""), prefs.GetString("Плейлист", ""), prefs.GetString("Empty", "default")));
    }

    [Fact]
    public void A_later_important_write_keeps_the_stored_members_and_their_order()
    {
        using var run = GameRun.Start(disk, Fixture("game-save.json"));

        run.Prefs.SetInt("Money", 2000, true);
        run.Prefs.SetBool("Sound", true, true);

        // Money keeps first place with its new value and the new Sound goes to the end. No `Save`
        // is called, because important writes reach the disk by themselves.
        Assert.Equal("{\"Money\":2000,\"SelectedCarIndex\":2,\"bestResult\":137.25,\"Sound\":true}", run.StoredText);
    }

    /// <summary>
    /// The fixtures are read from the test output folder, so a new one must be copied there by the
    /// build.
    /// </summary>
    private static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", name));
}
