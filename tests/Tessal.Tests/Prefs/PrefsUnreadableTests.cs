/*
 * Checks what loading preferences does with a stored text it cannot read: the container acts as
 * empty, a log line gives the reason, and the text is copied to a separate engine key. Most tests
 * start a GameRun on a CountingStorage, make one call that reads a value, then inspect the log,
 * the stored text and the copies. The language test instead feeds a damaged preferences file
 * through LanguageRig to see what a consumer of the preferences loses. Runs within one test share
 * the storage, so a later run meets what an earlier one left behind.
 */
using System.Text;
using Tessal.Core;
using Tessal.Tests.Helpers;
using Tessal.Tests.Language;
using Vantor;

namespace Tessal.Tests.Prefs;

/// <summary>A stored text this version cannot read must never cost the player their save.</summary>
public sealed class PrefsUnreadableTests
{
    private const string Prefix = "IsValidJSON catched an exception: ";
    private const string Suffix = " fallback for default.";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no stored text or kept copy
    /// leaks from one case into another.
    /// </summary>
    private readonly CountingStorage disk = new();

    /// <summary>
    /// Pairs a stored text with the reason expected between Prefix and Suffix. A null reason marks
    /// text that is not valid JSON, where just the two ends of the line are checked. The other rows
    /// parse but break a rule of the save format: an object at the root, flat members, numbers in
    /// range and valid Unicode. For example, 1e999 is legal JSON but exceeds the largest double,
    /// about 1.8e308.
    /// </summary>
    public static TheoryData<string, string?> UnreadableTexts => new()
    {
        { "abc", null },
        { "{\"Money\":15", null },
        { "   ", null },
        { "{\"Money\":1500,}", null },
        { "[1,2]", "The saved data is a JSON Array, not an object." },
        { "null", "The saved data is a JSON Null, not an object." },
        { "\"json\"", "The saved data is a JSON String, not an object." },
        { "{\"Cars\":{\"a\":1}}", "The member 'Cars' is a JSON Object; saved data holds numbers, bools and texts only." },
        { "{\"Money\":null}", "The member 'Money' is a JSON Null; saved data holds numbers, bools and texts only." },
        { "{\"Money\":1e999}", "The member 'Money' holds the number 1e999, which is out of range." },
        { "{\"Money\":\"\\ud800\"}", "The member 'Money' holds a text that is not valid Unicode." },
        { "{\"Money\":1,\"\\udc00\":1}", "A member name of the saved data is not valid Unicode." },
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_text_loads_as_an_empty_container_with_the_parse_line(string stored, string? reason)
    {
        using var run = GameRun.Start(disk, stored);

        var hasMoney = run.Prefs.HasKey("Money");

        Assert.False(hasMoney);
        var line = Assert.Single(run.Log.Lines(LogType.Log));
        Assert.StartsWith(Prefix, line);
        Assert.EndsWith(Suffix, line);
        if (reason is not null)
            Assert.Equal(Prefix + reason + Suffix, line);
    }

    [Fact]
    public void An_unreadable_text_is_kept_aside_and_left_in_place_until_the_next_real_write()
    {
        using var run = GameRun.Start(disk, "abc");

        run.Prefs.GetInt("Money", 0);
        var inPlaceBeforeWrite = run.StoredText;
        run.Prefs.SetInt("Money", 1500, false);
        var inPlaceAfterUnimportantSet = run.StoredText;
        // This write replaces "abc" with the container, which started empty. The 1500 set before
        // it lived in memory alone and is overwritten there, so the store goes straight from "abc"
        // to 1600.
        run.Prefs.SetInt("Money", 1600, true);

        Assert.Equal(("abc", "abc"), (inPlaceBeforeWrite, inPlaceAfterUnimportantSet));
        Assert.Equal("{\"Money\":1600}", run.StoredText);
        Assert.Equal("abc", disk.Text("json-data.unreadable"));
        Assert.Equal(["The unreadable saved data of 'json-data' is kept under the engine key 'json-data.unreadable'."], run.Log.Lines(LogType.Warning));
    }

    [Fact]
    public void The_same_unreadable_text_is_kept_once_and_a_different_one_beside_it()
    {
        using (var first = GameRun.Start(disk, "abc"))
            first.Prefs.GetInt("Money", 0);
        using (var again = GameRun.Start(disk, "abc"))
            again.Prefs.GetInt("Money", 0);

        // The expected keys show that the second "abc" run added no copy: had it taken "-2", this
        // text would have landed in "-3", which must stay absent.
        using var other = GameRun.Start(disk, "[\"other\"]");
        other.Prefs.GetInt("Money", 0);

        Assert.Equal("abc", disk.Text("json-data.unreadable"));
        Assert.Equal("[\"other\"]", disk.Text("json-data.unreadable-2"));
        Assert.Null(disk.Text("json-data.unreadable-3"));
    }

    [Fact]
    public void A_preferences_file_with_broken_texts_costs_the_language_service_its_stored_choice_and_nothing_else()
    {
        using var directory = new TemporaryDirectory();
        // Written byte for byte (Latin-1): "\u00ff" is the byte 0xFF, which is no UTF-8.
        File.WriteAllBytes(Path.Combine(directory.Path, FileKeyValueStorage.FileName), Encoding.Latin1.GetBytes(
            "{\"version\":1,\"entries\":{" +
            "\"json-data\":{\"type\":\"string\",\"value\":\"{\\\"Unknown-language-current\\\":\\\"\\\\ud800\\\"}\"}," +
            "\"Broken\":{\"type\":\"string\",\"value\":\"\u00ff\"}," +
            "\"Quality\":{\"type\":\"int\",\"value\":2}}}"));
        // The system language is the fallback that makes the loss visible: with the stored choice
        // unreadable, the service answers German from "de-DE".
        using var rig = new LanguageRig(new FileKeyValueStorage(directory.Path)) { SystemLanguage = "de-DE" };

        var current = rig.CreateLanguage().Current;

        Assert.Equal(LanguageType.German, current);
        // An intact entry beside the two damaged ones keeps its value, so damage is confined to
        // single entries.
        Assert.Equal(2, rig.Runtime.Prefs.GetInt("Quality"));
        Assert.Equal([Prefix + "The member 'Unknown-language-current' holds a text that is not valid Unicode." + Suffix], rig.Log.Lines(LogType.Log));
        Assert.Contains(rig.Log.Lines(LogType.Warning), line => line.Contains("\"Broken\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_store_text_is_a_first_run_not_an_unreadable_save()
    {
        // The log must be empty at all levels, and no copy may be kept. A text of spaces differs:
        // the table above lists it as unreadable.
        using var run = GameRun.Start(disk, "");

        run.Prefs.GetInt("Money", 0);

        Assert.Empty(run.Log.Entries);
        Assert.Null(disk.Text("json-data.unreadable"));
    }
}
