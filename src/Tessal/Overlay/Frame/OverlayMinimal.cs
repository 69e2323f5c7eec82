using Tessal.Core;
using Vantor;

namespace Tessal.Overlay;

/// <summary>
/// The SDK's overlay. On every device it shows the advert countdown and turns the countdown's phases into pause
/// requests, and it answers each advert or purchase request with a loading event that lets the wrapper go on. In
/// editor mode (<see cref="Application.isEditor"/>, the <c>--editor</c> switch) it also shows mock advert and store
/// pop-ups that report what a real network would, and a shade while the SDK holds a pause of its own.
/// </summary>
public sealed class OverlayMinimal : OverlayWrapper,
    ISubscriber<OverlayScopeEvent>,
    ISubscriber<AdsMasterEvent>,
    ISubscriber<PaymentsMasterEvent>,
    ISubscriber<PauseMasterEvent>
{
    // Read before the base constructor registers the modules.
    private readonly bool editorMode = Application.isEditor;

    public OverlayMinimal(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher, RuntimeAssets runtimeAssets, RuntimeSettings runtimeSettings)
        : base(eventAggregator, eventDispatcher, runtimeAssets, runtimeSettings)
    {
        eventAggregator.Subscribe<OverlayScopeEvent>(this);
        eventAggregator.Subscribe<AdsMasterEvent>(this);
        eventAggregator.Subscribe<PaymentsMasterEvent>(this);
        eventAggregator.Subscribe<PauseMasterEvent>(this);
    }

    public void OnEvent(OverlayScopeEvent eventToHandle)
    {
        if (eventToHandle == OverlayScopeEvent.countdownBeforePause)
        {
            eventAggregator.Publish(OverlayMasterEvent.countdownBeforePause);
            eventAggregator.Publish(PauseSharedEvent.CreatePauseValue(EventSource.Countdown, true));
        }
        else if (eventToHandle == OverlayScopeEvent.invokeInterstitial)
        {
            eventAggregator.Publish(PauseSharedEvent.CreatePauseValue(EventSource.Countdown, false));
            // The countdown has ended: the ads wrapper no longer counts it as visible, so later countdowns are accepted.
            eventAggregator.Publish(OverlayMasterEvent.countdownAfterPause);
            ShowInterstitial();
        }
    }

    public void OnEvent(AdsMasterEvent eventToHandle)
    {
        if (eventToHandle.eventType != EventType.Invoke)
            return;
        switch (eventToHandle.eventSource)
        {
            case EventSource.Countdown:
                overlayContainer.Resolve<CountdownInterstitial>().StartCountdown(eventToHandle.warningSeconds, eventToHandle.pauseSeconds);
                break;
            case EventSource.Interstitial:
                ShowInterstitial();
                break;
            case EventSource.Rewarded:
                eventAggregator.Publish(OverlayMasterEvent.rewardedLoading);
                if (editorMode)
                {
                    eventAggregator.Publish(AdsPlatformEvent.rewardedBegin);
                    overlayContainer.Resolve<PopupRewarded>().Visible = true;
                }
                break;
        }
    }

    public void OnEvent(PaymentsMasterEvent eventToHandle)
    {
        if (eventToHandle != PaymentsMasterEvent.invokeProductPurchase)
            return;
        eventAggregator.Publish(OverlayMasterEvent.productPurchaseLoading);
        if (editorMode)
            overlayContainer.Resolve<PopupPurchase>().Visible = true;
    }

    public void OnEvent(PauseMasterEvent eventToHandle)
    {
        // The application's own focus and suspend pauses are not the SDK's to shade.
        var sources = eventToHandle.pauseSources;
        if (!editorMode || sources.Contains(EventSource.ApplicationFocus) || sources.Contains(EventSource.ApplicationPause))
            return;
        overlayContainer.Resolve<ShadowBackground>().Visible = eventToHandle.pauseValue;
    }

    protected override void InitializeModules()
    {
        overlayContainer.Register(new ShadowBackground(runtimeAssets));
        if (editorMode)
        {
            overlayContainer.Register(new PopupInterstitial(eventAggregator, runtimeAssets));
            overlayContainer.Register(new PopupRewarded(eventAggregator, runtimeAssets));
            overlayContainer.Register(new PopupPurchase(eventAggregator, runtimeAssets));
        }
        overlayContainer.Register(new CountdownInterstitial(eventAggregator, eventDispatcher, runtimeAssets));
    }

    // Drawn in the reverse order: shade, the mocks, and the countdown on top.
    protected override void SetDefaultDrawStack()
    {
        overlayContainer.StackModule<CountdownInterstitial>();
        if (editorMode)
        {
            overlayContainer.StackModule<PopupPurchase>();
            overlayContainer.StackModule<PopupRewarded>();
            overlayContainer.StackModule<PopupInterstitial>();
        }
        overlayContainer.StackModule<ShadowBackground>();
    }

    private void ShowInterstitial()
    {
        eventAggregator.Publish(OverlayMasterEvent.interstitialLoading);
        if (!editorMode)
            return;
        eventAggregator.Publish(AdsPlatformEvent.interstitialBegin);
        overlayContainer.Resolve<PopupInterstitial>().Visible = true;
    }
}
