using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>Tells the player that the rewarded video failed; its button only closes it.</summary>
public sealed class PopupRewardedError : PopupOneButton
{
    private readonly RuntimeAssets runtimeAssets;

    public PopupRewardedError(RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.runtimeAssets = runtimeAssets;
    }

    public override void Localize(LanguageType languageType) =>
        Localize(new LocalizedAssets(runtimeAssets, languageType), "RewardedError", runtimeAssets.MessageStyle, "TakeReward", runtimeAssets.GreenButtonStyle);

    // Pressing the button hides the pop-up (as every pop-up button does) and reports nothing.
    public override void OnButtonClick()
    {
    }
}
