using System.Globalization;

namespace Tessal.Modules;

/// <summary>
/// The device's system language as a language tag. The SDK runs with invariant globalization, so the culture
/// names nothing; the POSIX locale variables are read instead, in their order of precedence.
/// </summary>
internal static class SystemLanguageTag
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Current() => FromEnvironment(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>The culture's name when it has one, else the first locale variable that is set, as a tag.</summary>
    public static string FromEnvironment(Func<string, string?> variable, CultureInfo culture)
    {
        if (culture.Name.Length > 0)
            return culture.Name;
        foreach (var name in LocaleVariables)
        {
            var value = variable(name);
            if (!string.IsNullOrEmpty(value))
                return Normalize(value);
        }
        return string.Empty;
    }

    /// <summary>
    /// "ru_RU.UTF-8" and "sr_RS@latin" become "ru-RU" and "sr-RS": the code set and modifier are dropped, the
    /// separator is a hyphen and the language is lower case. "C" and "POSIX" name no language and give "".
    /// </summary>
    public static string Normalize(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var tag = (end < 0 ? locale : locale[..end]).Replace('_', '-').Trim();
        if (tag is "C" or "POSIX")
            return string.Empty;
        var separator = tag.IndexOf('-');
        return separator < 0 ? tag.ToLowerInvariant() : tag[..separator].ToLowerInvariant() + tag[separator..];
    }
}
