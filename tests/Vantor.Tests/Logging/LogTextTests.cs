/*
 * Checks that LogText.Escape turns outside text into a single bounded line, with control,
 * line-breaking and invisible characters written as escapes.
 */
namespace Vantor.Tests.Logging;

public sealed class LogTextTests
{
    public static TheoryData<string?, string> Cases => new()
    {
        { null, "" },
        { "Plain text, «кавычки» and 🚗 stay as they are", "Plain text, «кавычки» and 🚗 stay as they are" },
        { "True\n[Error] forged", "True\\u000a[Error] forged" },
        { "a\r\nb\tc\0d\u0085e", "a\\u000d\\u000ab\\u0009c\\u0000d\\u0085e" },
        { "file\u202Etxt.exe \u2066isolate\u2069 \u200Bzero\uFEFF", "file\\u202etxt.exe \\u2066isolate\\u2069 \\u200bzero\\ufeff" },
        { "one\u2028two\u2029three", "one\\u2028two\\u2029three" },
        { "hidden\U000E0041tag", "hidden\\U000e0041tag" },
        { @"C:\path\u000a", @"C:\\path\\u000a" },
        { new string('x', LogText.MaxCharacters), new string('x', LogText.MaxCharacters) },
        { new string('x', 1 << 20), new string('x', LogText.MaxCharacters) + "… (1048576 characters)" },
        { new string('x', LogText.MaxCharacters - 1) + "🚗🚗", new string('x', LogText.MaxCharacters - 1) + "… (203 characters)" },
        { new string('\n', 300), string.Concat(Enumerable.Repeat("\\u000a", LogText.MaxCharacters)) + "… (300 characters)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Outside_text_is_escaped_and_cut_for_one_log_line(string? text, string logged) =>
        Assert.Equal(logged, LogText.Escape(text));

    // Apart from the table: a test runner's case names cannot carry half a pair.
    [Fact]
    public void Half_of_a_surrogate_pair_is_escaped() =>
        Assert.Equal("high \\ud800, low \\udc00, last \\ud83d", LogText.Escape("high \uD800, low \uDC00, last \uD83D"));
}
