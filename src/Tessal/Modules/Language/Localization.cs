namespace Tessal.Modules;

/// <summary>The SDK's own texts and the fonts to draw them with; the overlay's pop-ups read both.</summary>
public sealed class Localization
{
    public LocalizationFonts Fonts { get; init; } = new();

    public LocalizationTable Table { get; init; } = new() { Texts = SdkLocalizationTexts.Create() };
}
