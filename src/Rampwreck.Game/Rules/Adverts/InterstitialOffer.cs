using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>The interstitial advert a finished run or a result panel offers.</summary>
internal static class InterstitialOffer
{
    /// <summary>Shows an interstitial, except on the VK web platform while the saved data has no "ads" key.</summary>
    public static void Show()
    {
        if (TessalSDK.Platform.Current == PlatformType.Web_VKontakte && !TessalSDK.Prefs.HasKey(GameSaveKeys.Ads))
            return;
        TessalSDK.Ads.InvokeInterstitial();
    }
}
