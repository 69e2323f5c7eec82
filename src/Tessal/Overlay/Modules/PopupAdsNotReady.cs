using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>Tells the player that no advert is ready; its button only closes it.</summary>
public sealed class PopupAdsNotReady : PopupOneButton
{
    private readonly RuntimeAssets runtimeAssets;

    public PopupAdsNotReady(RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.runtimeAssets = runtimeAssets;
    }

    public override void Localize(LanguageType languageType) =>
        Localize(new LocalizedAssets(runtimeAssets, languageType), "AdsNotReady", runtimeAssets.MessageStyle, "Continue", runtimeAssets.YellowButtonStyle);

    // Pressing the button hides the pop-up (as every pop-up button does) and reports nothing.
    public override void OnButtonClick()
    {
    }
}
