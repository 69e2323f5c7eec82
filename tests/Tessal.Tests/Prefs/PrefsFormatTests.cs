/*
 * Fixes the exact text that `IPrefs` setters produce, because saves must stay readable between
 * versions. Most tests start a `GameRun` on an empty disk, set values and compare `StoredText` as
 * a whole, so spacing, order and number form all count. The last test calls `PrefsJson.FloatText`
 * directly over many values to prove that no float changes on its way through the text.
 */
using Tessal.Modules;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Prefs;

/// <summary>The stored text is the game's save format; these pin it down to the character.</summary>
public sealed class PrefsFormatTests
{
    private readonly CountingStorage disk = new();

    /// <summary>
    /// Each row holds a label, a write and the expected member without braces. Floats keep a point
    /// or an exponent, so 3f becomes 3.0 and stays distinct from an integer. Texts are Base64 of
    /// their UTF-8 bytes: "Маша" is 8 bytes, hence 12 characters with one padding sign. Plus and
    /// slash must appear as they are, not as JSON escapes.
    /// </summary>
    public static TheoryData<string, Action<IPrefs>, string> Members => new()
    {
        { "integer", prefs => prefs.SetInt("Money", 1500, true), "\"Money\":1500" },
        { "negative integer", prefs => prefs.SetInt("Debt", -7, true), "\"Debt\":-7" },
        { "whole float", prefs => prefs.SetFloat("k", 3f, true), "\"k\":3.0" },
        { "float with fraction", prefs => prefs.SetFloat("k", 12.5f, true), "\"k\":12.5" },
        { "float in shortest form", prefs => prefs.SetFloat("k", 0.1f, true), "\"k\":0.1" },
        { "small float", prefs => prefs.SetFloat("k", 1e-5f, true), "\"k\":1E-05" },
        { "large float", prefs => prefs.SetFloat("k", 1e20f, true), "\"k\":1E+20" },
        { "largest float", prefs => prefs.SetFloat("k", float.MaxValue, true), "\"k\":3.4028235E+38" },
        { "negative zero", prefs => prefs.SetFloat("k", -0f, true), "\"k\":-0.0" },
        { "float whose shortest form misreads through a double", prefs => prefs.SetFloat("k", 7.038531E-26f, true), "\"k\":7.038530691851209E-26" },
        { "bool", prefs => prefs.SetBool("Sound", true, true), "\"Sound\":true" },
        { "text", prefs => prefs.SetString("PlayerName", "Маша", true), "\"PlayerName\":\"0JzQsNGI0LA=\"" },
        { "text whose Base64 has a plus", prefs => prefs.SetString("k", "~~~", true), "\"k\":\"fn5+\"" },
        { "text whose Base64 has a slash", prefs => prefs.SetString("k", "???", true), "\"k\":\"Pz8/\"" },
        { "key with letters to escape", prefs => prefs.SetInt("say \"hi\"\\", 1, true), "\"say \\\"hi\\\"\\\\\":1" },
        { "non-ASCII key", prefs => prefs.SetInt("Рекорд", 1, true), "\"Рекорд\":1" },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Each_kind_of_value_is_stored_compactly_in_its_documented_form(string kind, Action<IPrefs> set, string member)
    {
        using var run = GameRun.Start(disk);

        set(run.Prefs);

        // A plain equality with a message is used so that a failure names the kind of value along
        // with the stored text.
        Assert.True("{" + member + "}" == run.StoredText, $"{kind}: stored {run.StoredText}");
    }

    [Fact]
    public void The_example_of_the_save_format_is_what_the_game_writes()
    {
        using var run = GameRun.Start(disk);

        run.Prefs.SetInt("Money", 1500, true);
        run.Prefs.SetInt("SelectedCarIndex", 2, true);
        run.Prefs.SetFloat("bestResult", 137.25f, true);

        Assert.Equal("{\"Money\":1500,\"SelectedCarIndex\":2,\"bestResult\":137.25}", run.StoredText);
    }

    [Fact]
    public void Members_keep_insertion_order_a_replaced_value_keeps_its_place_and_a_deleted_key_returns_at_the_end()
    {
        using var run = GameRun.Start(disk);
        // With `important` false these values can wait for the `Save` below, so one write holds
        // the final order.
        run.Prefs.SetInt("b", 1, false);
        run.Prefs.SetInt("a", 2, false);
        run.Prefs.SetInt("c", 3, false);

        // The order starts as b, a, c. Replacing b leaves it first even though its type changes,
        // deleting a leaves b, c, and setting a again puts it last.
        run.Prefs.SetFloat("b", 1.5f, false);
        run.Prefs.DeleteKey("a");
        run.Prefs.SetBool("a", false, false);
        run.Prefs.Save();

        Assert.Equal("{\"b\":1.5,\"c\":3,\"a\":false}", run.StoredText);
    }

    [Fact]
    public void Every_float_reads_back_to_the_same_32_bit_value_and_carries_a_decimal_point_or_an_exponent()
    {
        // A fixed seed gives the same samples on each run, so a failure can be repeated.
        var random = new Random(20240611);
        var edgeValues = new[] { 7.038531E-26f, -7.038531E-26f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue, 1.17549435E-38f, 16777217f, 0.3f, 1f / 3f, 123456789f };
        // `Next()` yields 31 random bits and the shifted 0 or 1 supplies the sign bit, so the
        // samples spread over bit patterns and therefore over all magnitudes. Patterns that are
        // NaN or infinite are filtered out.
        var samples = edgeValues.Concat(Enumerable.Range(0, 200_000).Select(_ => BitConverter.Int32BitsToSingle(random.Next() ^ (random.Next(2) << 31))))
            .Where(float.IsFinite);

        foreach (var value in samples)
        {
            var text = PrefsJson.FloatText(value);
            // Parsing to a double and then narrowing rounds twice, which can miss the original
            // float by one step. For 7.038531E-26 the shortest text fails this way, so more digits
            // must be written.
            var readBack = (float)double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
            // Comparing bits also tells -0 from 0, which == would not.
            Assert.True(BitConverter.SingleToInt32Bits(readBack) == BitConverter.SingleToInt32Bits(value), $"{value:R} was written {text} and read back as {readBack:R}");
            Assert.True(text.AsSpan().IndexOfAny('.', 'E') >= 0, $"{text} carries neither a decimal point nor an exponent");
        }
    }
}
