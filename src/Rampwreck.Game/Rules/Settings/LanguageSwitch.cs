using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// The settings screen's language buttons: the game's texts change to the chosen language at once; the labels
/// follow by themselves and the car shop writes its figures again. The choice is kept as the SDK's language, which
/// the boot step reads, so the game speaks it again after a restart.
/// </summary>
public sealed class LanguageSwitch : Script
{
    public CarShopControl? carShop;

    /// <param name="language">"English" or "Russian".</param>
    public void SetLanguage(string language)
    {
        GameLocalization.Current.CurrentLanguage = language;
        TessalSDK.Language.Current = language == nameof(GameLanguage.Russian) ? LanguageType.Russian : LanguageType.English;
        TessalSDK.Prefs.Save();
        if (carShop.Alive())
            carShop.UpdateUI();
    }
}
