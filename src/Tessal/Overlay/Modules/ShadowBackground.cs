using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>The plain shade laid over the game while the SDK holds a pause (editor mode).</summary>
public sealed class ShadowBackground : ShadowMessage
{
    private readonly RuntimeAssets runtimeAssets;

    public ShadowBackground(RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.runtimeAssets = runtimeAssets;
    }

    // The shade carries no text, so it keeps the style's own font.
    public override void Localize(LanguageType languageType)
    {
        shadowText = string.Empty;
        shadowStyle = new(runtimeAssets.ShadowStyle);
    }
}
