using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>The shade shown while the game is paused, with the pause text.</summary>
public sealed class ShadowPause : ShadowMessage
{
    private readonly RuntimeAssets runtimeAssets;

    public ShadowPause(RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.runtimeAssets = runtimeAssets;
    }

    public override void Localize(LanguageType languageType) =>
        Localize(new LocalizedAssets(runtimeAssets, languageType), "PauseMessage", runtimeAssets.ShadowStyle);
}
