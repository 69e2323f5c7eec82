/*
 * Simulates the outcome of a purchase with a three-button pop-up. Localize fills the texts and
 * styles that the base class draws, and each button handler publishes one payment event through
 * the aggregator, which is the only way the choice leaves this class.
 */
using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>
/// The editor's stand-in for a store dialog: a consumed purchase, a purchase left unconsumed, or a cancelled one,
/// reported as the store would.
/// </summary>
public sealed class PopupPurchase : PopupThreeButtons
{
    private readonly IEventAggregator eventAggregator;
    private readonly RuntimeAssets runtimeAssets;

    public PopupPurchase(IEventAggregator eventAggregator, RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.eventAggregator = eventAggregator;
        this.runtimeAssets = runtimeAssets;
    }

    /// <summary>
    /// Replaces all four style objects, so the sizes that Recalculate set on the previous ones do
    /// not carry over; run Recalculate after a language change.
    /// </summary>
    public override void Localize(LanguageType languageType)
    {
        var assets = new LocalizedAssets(runtimeAssets, languageType);
        messageText = assets.Text("Purchase");
        firstButtonText = assets.Text("PurchaseWithConsume");
        secondButtonText = assets.Text("PurchaseWithoutConsume");
        thirdButtonText = assets.Text("Cancel");
        messageStyle = assets.Style(runtimeAssets.MessageStyle);
        firstButtonStyle = assets.Style(runtimeAssets.GreenButtonStyle);
        secondButtonStyle = assets.Style(runtimeAssets.YellowButtonStyle);
        thirdButtonStyle = assets.Style(runtimeAssets.RedButtonStyle);
    }

    public override void OnFirstButtonClick() => eventAggregator.Publish(PaymentsPlatformEvent.productPurchaseSuccess);

    public override void OnSecondButtonClick() => eventAggregator.Publish(PaymentsPlatformEvent.productPurchaseUnconsumed);

    /// <summary>
    /// Cancelling is reported with the error event, so listeners cannot tell a cancelled purchase
    /// from a failed one by the event alone.
    /// </summary>
    public override void OnThirdButtonClick() => eventAggregator.Publish(PaymentsPlatformEvent.productPurchaseError);
}
