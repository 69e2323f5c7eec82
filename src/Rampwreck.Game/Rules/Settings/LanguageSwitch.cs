namespace Rampwreck.Game;

/// <summary>
/// The settings screen's language buttons: the game's texts change to the chosen language at once; the labels
/// follow by themselves and the car shop writes its figures again.
/// </summary>
public sealed class LanguageSwitch : Script
{
    public CarShopControl? carShop;

    /// <param name="language">"English" or "Russian".</param>
    public void SetLanguage(string language)
    {
        GameLocalization.Current.CurrentLanguage = language;
        if (carShop.Alive())
            carShop.UpdateUI();
    }
}
