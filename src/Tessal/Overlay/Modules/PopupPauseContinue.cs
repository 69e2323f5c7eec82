using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>Asks the player back into the game after a pause; its button only closes it.</summary>
public sealed class PopupPauseContinue : PopupOneButton
{
    private readonly RuntimeAssets runtimeAssets;

    public PopupPauseContinue(RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.runtimeAssets = runtimeAssets;
    }

    public override void Localize(LanguageType languageType) =>
        Localize(new LocalizedAssets(runtimeAssets, languageType), "ReturnToGame", runtimeAssets.MessageStyle, "Continue", runtimeAssets.GreenButtonStyle);

    // Pressing the button hides the pop-up (as every pop-up button does) and reports nothing.
    public override void OnButtonClick()
    {
    }
}
