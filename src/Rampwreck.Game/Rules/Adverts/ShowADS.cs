namespace Rampwreck.Game;

/// <summary>Offers an interstitial advert each time its panel is shown.</summary>
public sealed class ShowADS : Script
{
    protected override void OnEnable() => InterstitialOffer.Show();
}
