using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>The pause shade that asks the player to tap to continue.</summary>
public sealed class ShadowPauseTapContinue : ShadowMessage
{
    private readonly RuntimeAssets runtimeAssets;

    public ShadowPauseTapContinue(RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.runtimeAssets = runtimeAssets;
    }

    public override void Localize(LanguageType languageType) =>
        Localize(new LocalizedAssets(runtimeAssets, languageType), "PauseTapContinueMessage", runtimeAssets.ShadowStyle);
}
