using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>The car choice's mark that the car on show is the one the levels will spawn.</summary>
public sealed class SelectedCarMark : Script
{
    public CarShopControl? shop;

    public GameObject? mark;

    protected override void Update()
    {
        if (!shop.Alive() || !mark.Alive())
            return;
        bool selected = shop.currentCarIndex == TessalSDK.Prefs.GetInt(GameSaveKeys.SelectedCarIndex, 0);
        if (mark.activeSelf != selected)
            mark.SetActive(selected);
    }
}
