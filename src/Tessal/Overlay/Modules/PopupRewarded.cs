using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>
/// The editor's stand-in for a rewarded video: the first button reports a watched video (success, then close), the
/// second a video closed early (close only), as a real network would.
/// </summary>
public sealed class PopupRewarded : PopupTwoButtons
{
    private readonly IEventAggregator eventAggregator;
    private readonly RuntimeAssets runtimeAssets;

    public PopupRewarded(IEventAggregator eventAggregator, RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.eventAggregator = eventAggregator;
        this.runtimeAssets = runtimeAssets;
    }

    public override void Localize(LanguageType languageType)
    {
        var assets = new LocalizedAssets(runtimeAssets, languageType);
        messageText = assets.Text("Rewarded");
        firstButtonText = assets.Text("Success");
        secondButtonText = assets.Text("Cancel");
        messageStyle = assets.Style(runtimeAssets.MessageStyle);
        firstButtonStyle = assets.Style(runtimeAssets.GreenButtonStyle);
        secondButtonStyle = assets.Style(runtimeAssets.RedButtonStyle);
    }

    public override void OnFirstButtonClick()
    {
        eventAggregator.Publish(AdsPlatformEvent.rewardedSuccess);
        eventAggregator.Publish(AdsPlatformEvent.rewardedClose);
    }

    public override void OnSecondButtonClick() => eventAggregator.Publish(AdsPlatformEvent.rewardedClose);
}
