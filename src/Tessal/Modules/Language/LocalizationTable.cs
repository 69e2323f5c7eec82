using Tessal.Core;

namespace Tessal.Modules;

/// <summary>The SDK's texts by key.</summary>
public sealed class LocalizationTable
{
    public LocalizationText[] Texts { get; init; } = [];

    /// <summary>The first text whose key is <paramref name="key"/> (compared ordinally), or null.</summary>
    public LocalizationText? this[string key]
    {
        get
        {
            foreach (var text in Texts)
            {
                if (string.Equals(text.Key, key, StringComparison.Ordinal))
                    return text;
            }
            return null;
        }
    }

    /// <exception cref="KeyNotFoundException">No text has <paramref name="key"/>.</exception>
    public string this[string key, LanguageType languageType]
    {
        get
        {
            var text = this[key] ?? throw new KeyNotFoundException($"The localization table has no text with key \"{key}\".");
            return text[languageType];
        }
    }
}
