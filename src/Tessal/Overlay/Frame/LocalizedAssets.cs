using Tessal.Core;
using Vantor;

namespace Tessal.Overlay;

/// <summary>The runtime assets as one language sees them: its texts, and styles carrying its font.</summary>
internal readonly struct LocalizedAssets(RuntimeAssets runtimeAssets, LanguageType languageType)
{
    public string Text(string key) => runtimeAssets.Localization.Table[key, languageType];

    /// <summary>A copy of <paramref name="elementStyle"/> with the language's font, so the module's run-time changes leave the asset alone.</summary>
    public GUIStyle Style(ElementStyle elementStyle) => new(elementStyle) { font = runtimeAssets.Localization.Fonts[languageType] };
}
