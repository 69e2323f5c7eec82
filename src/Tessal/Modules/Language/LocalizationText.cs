/*
 * Holds the translations of one text, one property per language, and picks among them through its
 * indexer. LocalizationTable finds the instance by Key and then asks that indexer, so a caller
 * gets from key and language to a string in two steps. A translation left unset stays an empty
 * string and is returned as such; it does not fall back to English.
 */
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>One text of the SDK in every language it speaks, found by <see cref="Key"/>.</summary>
public sealed class LocalizationText
{
    /// <summary>
    /// Matched ordinally by LocalizationTable, so case counts; if two texts share a key, the
    /// earlier one in the array is found.
    /// </summary>
    public string Key { get; init; } = string.Empty;

    /// <summary>
    /// Also returned for a LanguageType without its own arm in the indexer, so a new language needs
    /// both a property and an arm.
    /// </summary>
    public string englishValue { get; init; } = string.Empty;

    public string russianValue { get; init; } = string.Empty;

    public string japaneseValue { get; init; } = string.Empty;

    public string chineseValue { get; init; } = string.Empty;

    public string turkishValue { get; init; } = string.Empty;

    public string hindiValue { get; init; } = string.Empty;

    public string koreanValue { get; init; } = string.Empty;

    public string portuguese { get; init; } = string.Empty;

    public string indonesian { get; init; } = string.Empty;

    public string german { get; init; } = string.Empty;

    public string spanish { get; init; } = string.Empty;

    public string italian { get; init; } = string.Empty;

    public string ukrainian { get; init; } = string.Empty;

    public string polish { get; init; } = string.Empty;

    /// <summary>The text in <paramref name="languageType"/>, empty if so written; an unknown language gives the English text.</summary>
    public string this[LanguageType languageType] => languageType switch
    {
        LanguageType.Russian => russianValue,
        LanguageType.Japanese => japaneseValue,
        LanguageType.Chinese => chineseValue,
        LanguageType.Turkish => turkishValue,
        LanguageType.Hindi => hindiValue,
        LanguageType.Korean => koreanValue,
        LanguageType.Portuguese => portuguese,
        LanguageType.Indonesian => indonesian,
        LanguageType.German => german,
        LanguageType.Spanish => spanish,
        LanguageType.Italian => italian,
        LanguageType.Ukrainian => ukrainian,
        LanguageType.Polish => polish,
        _ => englishValue,
    };
}
