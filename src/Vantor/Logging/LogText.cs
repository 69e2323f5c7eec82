using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vantor;

/// <summary>
/// Text from outside the program (a web page, a message sender, an address) made safe for one log line: it can
/// neither start a line of its own nor turn the rest of the line around, and a huge value costs only a short line.
/// </summary>
public static class LogText
{
    /// <summary>How many characters of a value are written at most; the rest is left out and its length stated.</summary>
    public const int MaxCharacters = 200;

    /// <summary>
    /// The first <see cref="MaxCharacters"/> characters of <paramref name="text"/> with every control, format
    /// (bidirectional overrides, zero-width marks), line or paragraph separator and lone surrogate written as
    /// <c>\uXXXX</c> (<c>\UXXXXXXXX</c> beyond the basic plane) and a backslash doubled, so an escape in the log is
    /// never ambiguous; a longer text goes on with "… (N characters)". Null is empty.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var kept = KeptLength(text);
        var builder = new StringBuilder(kept + 32);
        var remaining = text.AsSpan(0, kept);
        while (!remaining.IsEmpty)
        {
            // Half a pair does not decode; it is escaped alone and the scan goes on with the next character.
            if (Rune.DecodeFromUtf16(remaining, out var rune, out var consumed) != OperationStatus.Done)
                AppendEscape(builder, remaining[0]);
            else if (rune.Value == '\\')
                builder.Append(@"\\");
            else if (BreaksTheLine(Rune.GetUnicodeCategory(rune)))
                AppendEscape(builder, rune.Value);
            else
                builder.Append(remaining[..consumed]);
            remaining = remaining[consumed..];
        }
        if (kept < text.Length)
            builder.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters)");
        return builder.ToString();
    }

    private static void AppendEscape(StringBuilder builder, int codePoint)
    {
        if (codePoint <= char.MaxValue)
            builder.Append(CultureInfo.InvariantCulture, $"\\u{codePoint:x4}");
        else
            builder.Append(CultureInfo.InvariantCulture, $"\\U{codePoint:x8}");
    }

    // A cut between the two halves of a pair would leave half a character.
    private static int KeptLength(string text) =>
        text.Length <= MaxCharacters ? text.Length
        : char.IsSurrogatePair(text[MaxCharacters - 1], text[MaxCharacters]) ? MaxCharacters - 1
        : MaxCharacters;

    private static bool BreaksTheLine(UnicodeCategory category) => category is UnicodeCategory.Control
        or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator;
}
