/*
 * Pins down when preference changes reach the engine store and in which text form. Each test
 * starts a GameRun on a CountingStorage, changes values through IPrefs, and then compares the
 * stored JSON, the write count, or what a restarted run reads back. Sets change the container in
 * memory, and an important set or Save writes the whole container, including earlier unimportant
 * changes. Restart carries the storage over to a new run, so a value that was never written is
 * missing there.
 */
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Prefs;

public sealed class PrefsWritingTests
{
    /// <summary>
    /// Shared by the runs of one test and new for each test case, so write counts start afresh.
    /// </summary>
    private readonly CountingStorage disk = new();

    [Fact]
    public void A_first_run_reads_defaults_and_writes_nothing_until_an_important_change()
    {
        using var run = GameRun.Start(disk);

        var defaults = (run.Prefs.GetInt("Money", 0), run.Prefs.HasKey("Money"));
        run.Prefs.SetInt("Money", 10, important: false);
        var writesBeforeImportant = disk.Writes;
        // One important set writes the whole container, which is why the unimportant Money value
        // from before appears in the stored text as well.
        run.Prefs.SetInt("Score", 5, important: true);

        Assert.Equal((0, false), defaults);
        Assert.Equal(0, writesBeforeImportant);
        Assert.Equal("{\"Money\":10,\"Score\":5}", run.StoredText);
    }

    [Fact]
    public void An_important_value_survives_a_restart()
    {
        var run = GameRun.Start(disk);
        run.Prefs.SetInt("Money", 1500, true);

        using var next = run.Restart();

        Assert.Equal(1500, next.Prefs.GetInt("Money", 0));
        Assert.Contains("\"Money\":1500", next.StoredText);
    }

    [Fact]
    public void A_float_record_reads_back_as_a_rounded_integer()
    {
        using var run = GameRun.Start(disk);

        // 137.25 is stored as a float, and the integer read converts it to 137 instead of
        // returning the default 0.
        run.Prefs.SetFloat("bestResult", 137.25f, true);

        Assert.Equal(137, run.Prefs.GetInt("bestResult", 0));
    }

    /// <summary>
    /// The rows sit on both sides of the limit of 0.000001 around the stored 1.0. A change of about
    /// 0.0000005 either way is skipped and the old value stays, while 0.000002 is already enough to
    /// write.
    /// </summary>
    [Theory]
    [InlineData(1.0000005f, false)]
    [InlineData(0.9999995f, false)]
    [InlineData(1.000002f, true)]
    [InlineData(1.1f, true)]
    public void Setting_a_float_within_a_millionth_of_the_stored_one_writes_nothing(float newValue, bool writes)
    {
        using var run = GameRun.Start(disk, "{\"Volume\":1.0}");
        // Taken after the start, so anything written while the stored text was put in place is not
        // counted against the set.
        var before = disk.Writes;

        run.Prefs.SetFloat("Volume", newValue, true);

        Assert.Equal(writes, disk.Writes > before);
        Assert.Equal(writes ? newValue : 1f, run.Prefs.GetFloat("Volume", 0f));
    }

    [Fact]
    public void The_float_tolerance_compares_with_a_stored_integer_too()
    {
        using var run = GameRun.Start(disk, "{\"Money\":3}");

        // Had this set been stored, the text would show a float with a decimal point, as 2f
        // becomes 2.0 in the test for replacing another kind. The unchanged 3 therefore proves
        // that the set was skipped.
        run.Prefs.SetFloat("Money", 3f, true);

        Assert.Equal("{\"Money\":3}", run.StoredText);
    }

    /// <summary>
    /// Stored texts paired with an important set of the same value. The Name row holds Base64
    /// because that is how texts are stored, so the comparison has to bridge the plain and the
    /// encoded form.
    /// </summary>
    public static TheoryData<string, Action<IPrefs>> UnchangedSets => new()
    {
        { "{\"Sound\":true}", prefs => prefs.SetBool("Sound", true, true) },
        { "{\"Name\":\"0JzQsNGI0LA=\"}", prefs => prefs.SetString("Name", "Маша", true) },
        { "{\"Level\":0.5}", prefs => prefs.SetFloat("Level", 0.5f, true) },
    };

    [Theory]
    [MemberData(nameof(UnchangedSets))]
    public void Setting_a_stored_bool_text_or_float_to_what_it_holds_writes_nothing(string stored, Action<IPrefs> set)
    {
        using var run = GameRun.Start(disk, stored);
        var before = disk.Writes;

        set(run.Prefs);

        Assert.Equal(before, disk.Writes);
    }

    [Fact]
    public void A_set_replaces_a_value_of_another_kind()
    {
        // The stored member is a text, so the float tolerance has nothing to compare with and the
        // new value takes its place, along with its kind.
        using var run = GameRun.Start(disk, "{\"v\":\"MTI=\"}");

        run.Prefs.SetFloat("v", 2f, true);

        Assert.Equal("{\"v\":2.0}", run.StoredText);
    }

    [Fact]
    public void Save_writes_the_container_even_when_nothing_changed()
    {
        using var run = GameRun.Start(disk);

        run.Prefs.Save();

        Assert.Equal("{}", run.StoredText);
    }

    /// <summary>
    /// Deletions carry no importance flag. They act on the container in memory and stay there until
    /// something writes it, so a restart before that brings the old value back.
    /// </summary>
    [Theory]
    [InlineData("DeleteKey")]
    [InlineData("DeleteAll")]
    public void A_deletion_reaches_the_store_only_with_the_next_write(string deletion)
    {
        var run = GameRun.Start(disk, "{\"Money\":1500}");
        Delete(run.Prefs, deletion);
        // Holds the answer of HasKey after the deletion, so the assertion below expects false.
        var deletedInMemory = run.Prefs.HasKey("Money");

        run = run.Restart();
        var backAfterRestart = run.Prefs.HasKey("Money");
        Delete(run.Prefs, deletion);
        // The restart undid the first deletion, so it is repeated here and this time followed by a
        // write, which makes it last.
        run.Prefs.Save();
        using var last = run.Restart();

        Assert.False(deletedInMemory);
        Assert.True(backAfterRestart);
        Assert.False(last.Prefs.HasKey("Money"));
    }

    /// <summary>
    /// Covers Cyrillic, a character outside the basic plane, plain ASCII, and characters that JSON
    /// would have to escape. Base64 of the UTF-8 bytes keeps all of them out of the JSON syntax.
    /// </summary>
    [Theory]
    [InlineData("Маша")]
    [InlineData("Гонщик 🚗")]
    [InlineData("plain ASCII")]
    [InlineData("line\nbreak \"quoted\"")]
    public void A_text_round_trips_through_its_Base64_form(string text)
    {
        var run = GameRun.Start(disk);
        run.Prefs.SetString("Name", text, true);

        using var next = run.Restart();

        Assert.Equal(text, next.Prefs.GetString("Name", ""));
        Assert.Equal($"{{\"Name\":\"{Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(text))}\"}}", next.StoredText);
    }

    /// <summary>
    /// The member is kept with an empty value, so a later read finds the key and returns the empty
    /// text, not the default passed to it.
    /// </summary>
    [Fact]
    public void An_empty_text_is_stored_empty_with_an_error_line()
    {
        using var run = GameRun.Start(disk);

        run.Prefs.SetString("Name", "", true);

        Assert.Equal(["EncodeBase64: Input string is null or empty."], run.Log.Lines(LogType.Error));
        Assert.Equal("{\"Name\":\"\"}", run.StoredText);
        Assert.Equal("", run.Prefs.GetString("Name", "default"));
    }

    /// <summary>
    /// Each row has a label for the failure message, the set to try, and the exact exception type.
    /// NaN and infinity have no JSON number form, and a lone surrogate has no valid UTF-8 form.
    /// </summary>
    public static TheoryData<string, Action<IPrefs>, Type> RefusedSets => new()
    {
        { "absent text", prefs => prefs.SetString("Name", null!, true), typeof(ArgumentNullException) },
        { "NaN", prefs => prefs.SetFloat("Volume", float.NaN, true), typeof(ArgumentOutOfRangeException) },
        { "infinity", prefs => prefs.SetFloat("Volume", float.NegativeInfinity, true), typeof(ArgumentOutOfRangeException) },
        { "absent key", prefs => prefs.SetInt(null!, 1, true), typeof(ArgumentNullException) },
        { "broken surrogate in key", prefs => prefs.SetInt("bad\uD800key", 1, true), typeof(ArgumentException) },
    };

    [Theory]
    [MemberData(nameof(RefusedSets))]
    public void A_value_the_save_format_cannot_hold_is_refused_and_nothing_is_stored(string input, Action<IPrefs> set, Type error)
    {
        using var run = GameRun.Start(disk, "{\"Money\":1500}");

        var thrown = Record.Exception(() => set(run.Prefs));
        // Forces a write after the refusal, so a value that had slipped into the container before
        // the exception would show up in the stored text.
        run.Prefs.Save();

        // Compares the exact type, because ArgumentNullException and ArgumentOutOfRangeException
        // both derive from ArgumentException and a looser check would accept one for another.
        Assert.True(thrown?.GetType() == error, $"{input}: {thrown}");
        Assert.Equal("{\"Money\":1500}", run.StoredText);
    }

    private static void Delete(IPrefs prefs, string deletion)
    {
        if (deletion == "DeleteKey")
            prefs.DeleteKey("Money");
        else
            prefs.DeleteAll();
    }

    /// <summary>
    /// Record equality compares the array by reference, so the test below checks Cars and Selected
    /// separately instead of comparing whole records.
    /// </summary>
    private sealed record Garage(string[] Cars, int Selected);

    [Fact]
    public void An_object_reads_back_as_it_was_stored()
    {
        var run = GameRun.Start(disk);
        run.Prefs.SetObject("Garage", new Garage(["Sedan", "Багги"], 1), true);

        using var next = run.Restart();
        var garage = next.Prefs.GetObject<Garage?>("Garage", null);

        Assert.Equal(["Sedan", "Багги"], garage!.Cars);
        Assert.Equal(1, garage.Selected);
        // No such key was stored, so the default comes back.
        Assert.Equal("en", next.Prefs.GetObject("Language", "en"));
    }

    [Fact]
    public void Each_named_container_is_its_own_engine_entry_and_is_loaded_once()
    {
        using var run = GameRun.Start(disk);
        var scores = run.Prefs["scores"];
        scores.SetInt("best", 10, true);

        // Changes the engine entry behind the loaded container. The container must keep answering
        // 10, which shows that it is not read again after the first access.
        run.Runtime.Prefs.SetString("scores", "{\"best\":99}");
        // A null tag selects a container of its own, stored under the empty engine key, as the
        // assertion on GetString("") shows.
        run.Prefs[null].SetInt("x", 1, true);

        Assert.Same(scores, run.Prefs["scores"]);
        Assert.Equal(10, run.Prefs["scores"].GetInt("best", 0));
        Assert.Equal("{\"x\":1}", run.Runtime.Prefs.GetString(""));
        Assert.False(run.Prefs.HasKey("best"));
    }
}
