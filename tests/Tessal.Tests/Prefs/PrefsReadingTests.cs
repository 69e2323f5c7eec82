/*
 * Covers what the getters make of stored values, including values of another kind than the one
 * asked for. Each test starts a `GameRun` over a small hand-written save and reads it through
 * `Prefs`. Numbers and bools convert into one another, a missing key gives the default, and a
 * value that cannot convert throws instead of falling back to the default.
 */
using Tessal.Modules;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Prefs;

public sealed class PrefsReadingTests
{
    private readonly CountingStorage disk = new();

    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-2.5", -2)]
    [InlineData("0.5", 0)]
    [InlineData("137.25", 137)]
    [InlineData("137.75", 138)]
    [InlineData("1E+3", 1000)]
    [InlineData("-7", -7)]
    [InlineData("true", 1)]
    public void A_stored_number_read_as_an_integer_rounds_to_the_nearest_and_halves_to_even(string stored, int expected)
    {
        using var run = GameRun.Start(disk, $"{{\"v\":{stored}}}");

        // Ties go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4, while 137.75 is no tie
        // and gives 138. The default of 99 matches no row, so it cannot pass for a converted
        // value.
        Assert.Equal(expected, run.Prefs.GetInt("v", 99));
    }

    [Theory]
    [InlineData("3", 3f, true)]
    [InlineData("0.30000001192092896", 0.3f, true)]
    [InlineData("0", 0f, false)]
    [InlineData("0.0", 0f, false)]
    [InlineData("-0.25", -0.25f, true)]
    [InlineData("false", 0f, false)]
    public void A_stored_value_reads_as_a_float_narrowed_to_32_bits_and_as_a_bool_true_when_not_zero(string stored, float asFloat, bool asBool)
    {
        using var run = GameRun.Start(disk, $"{{\"v\":{stored}}}");

        Assert.Equal(asFloat, run.Prefs.GetFloat("v", 99f));
        // The default is the opposite of the expected value, so a getter that ignored the stored
        // one would fail.
        Assert.Equal(asBool, run.Prefs.GetBool("v", !asBool));
    }

    [Fact]
    public void A_missing_key_reads_as_the_default_of_every_getter()
    {
        using var run = GameRun.Start(disk, "{\"other\":1}");

        // Four different defaults show that each getter returns its own argument.
        Assert.Equal((7, 2.5f, true, "none"), (run.Prefs.GetInt("Money", 7), run.Prefs.GetFloat("Money", 2.5f), run.Prefs.GetBool("Money", true), run.Prefs.GetString("Money", "none")));
        Assert.False(run.Prefs.HasKey("Money"));
    }

    /// <summary>
    /// "MTI=" is Base64 for "12", yet the number getters parse the stored text without decoding it
    /// and so fail. A bare 1500 is not a text, so `GetString` refuses it. 3000000000 and 1E+10 are
    /// valid numbers but exceed the integer maximum of 2147483647, hence the different error.
    /// </summary>
    public static TheoryData<string, Func<IPrefs, object>, Type> FailedReads => new()
    {
        { "{\"v\":\"MTI=\"}", prefs => prefs.GetInt("v", 0), typeof(FormatException) },
        { "{\"v\":\"MTI=\"}", prefs => prefs.GetFloat("v", 0f), typeof(FormatException) },
        { "{\"v\":\"MTI=\"}", prefs => prefs.GetBool("v", false), typeof(FormatException) },
        { "{\"v\":\"not base64!\"}", prefs => prefs.GetString("v", ""), typeof(FormatException) },
        { "{\"v\":1500}", prefs => prefs.GetString("v", ""), typeof(FormatException) },
        { "{\"v\":3000000000}", prefs => prefs.GetInt("v", 0), typeof(OverflowException) },
        { "{\"v\":1E+10}", prefs => prefs.GetInt("v", 0), typeof(OverflowException) },
    };

    [Theory]
    [MemberData(nameof(FailedReads))]
    public void A_stored_value_that_does_not_convert_raises_an_error_and_stays_stored(string stored, Func<IPrefs, object> read, Type error)
    {
        using var run = GameRun.Start(disk, stored);

        Assert.Throws(error, () => read(run.Prefs));
        // Saving after the failed read shows that the failure neither removed nor replaced the
        // value.
        run.Prefs.Save();

        Assert.Equal(stored, run.StoredText);
    }

    [Fact]
    public void A_plain_number_text_made_by_hand_parses_as_that_number()
    {
        // Texts are stored as Base64, so only a hand-made save holds a plain number text; it parses as the number.
        using var run = GameRun.Start(disk, "{\"v\":\"12.5\",\"b\":\"True\"}");

        // The bool text parses with a capital letter too, unlike a JSON literal.
        Assert.Equal((12.5f, true), (run.Prefs.GetFloat("v", 0f), run.Prefs.GetBool("b", false)));
    }
}
