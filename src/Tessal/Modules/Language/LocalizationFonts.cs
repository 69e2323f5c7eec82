using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>The faces the SDK's texts are drawn with: one for the languages written in Latin and Cyrillic, one per East Asian script.</summary>
public sealed class LocalizationFonts
{
    // The shipped Japanese, Chinese and Korean texts are the English ones (the desktop backend rasterises Latin and
    // Cyrillic glyphs only), so the face that covers those serves them too.
    private const string DejaVuSans = "DejaVu Sans";

    public Font baseFont { get; init; } = new(DejaVuSans);

    public Font japaneseFont { get; init; } = new(DejaVuSans);

    public Font chineseFont { get; init; } = new(DejaVuSans);

    public Font koreanFont { get; init; } = new(DejaVuSans);

    public Font this[LanguageType languageType] => languageType switch
    {
        LanguageType.Japanese => japaneseFont,
        LanguageType.Chinese => chineseFont,
        LanguageType.Korean => koreanFont,
        _ => baseFont,
    };
}
