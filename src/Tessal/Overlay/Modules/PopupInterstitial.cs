/*
 * Fills a one-button pop-up with localized text and turns its button press into an advert-closed
 * event on the aggregator, so listeners need no reference to this pop-up.
 */
using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>The editor's stand-in for an interstitial advert; closing it reports the close a real network would.</summary>
public sealed class PopupInterstitial : PopupOneButton
{
    private readonly IEventAggregator eventAggregator;
    private readonly RuntimeAssets runtimeAssets;

    public PopupInterstitial(IEventAggregator eventAggregator, RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.eventAggregator = eventAggregator;
        this.runtimeAssets = runtimeAssets;
    }

    public override void Localize(LanguageType languageType) =>
        Localize(new LocalizedAssets(runtimeAssets, languageType), "Interstitial", runtimeAssets.MessageStyle, "Close", runtimeAssets.RedButtonStyle);

    /// <summary>
    /// Only the close is published here; showing the pop-up or pressing its button raises no other
    /// event from this class.
    /// </summary>
    public override void OnButtonClick() => eventAggregator.Publish(AdsPlatformEvent.interstitialClose);
}
