using System.Text.RegularExpressions;

namespace Vantor;

/// <summary>
/// The rich-text tags an editor console renders (<c>&lt;b&gt;</c>, <c>&lt;color=white&gt;</c>…). A terminal or a log
/// file shows them raw, so plain-text outputs take them out; other angle brackets stay.
/// </summary>
internal static partial class RichTextMarkup
{
    public static string Strip(string text) =>
        text.Contains('<', StringComparison.Ordinal) ? Tag().Replace(text, string.Empty) : text;

    [GeneratedRegex(@"</?(?:b|i|color|size|material|quad)(?:[= ][^<>]*)?>", RegexOptions.CultureInvariant)]
    private static partial Regex Tag();
}
