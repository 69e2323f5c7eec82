/*
 * Keeps one visible flag for each kind of advert and moves it on the plugin's callbacks, except
 * that hiding a banner clears its flag directly. The base class asks for an advert through the
 * Extern methods; those call the plugin's Show, and the result comes back through the listener
 * methods. Interstitial and rewarded callbacks for showing, failing, finishing and closing publish
 * platform records, which the base class turns into master records, close times and callbacks;
 * banner callbacks only log and set the flag.
 */
using System.Globalization;
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>
/// The ads adapter of the Appodeal ad-mediation service: shows what the plugin has loaded and turns the plugin's
/// callbacks into <see cref="AdsPlatformEvent"/> records. A visible flag changes only after its record is published,
/// so the record's subscribers still see the state from before.
/// </summary>
public sealed class AppodealAds : AdsWrapper, IInterstitialAdListener, IRewardedVideoAdListener, IBannerAdListener
{
    private const AdTypes RequestedAdTypes = AdTypes.Interstitial | AdTypes.Banner | AdTypes.RewardedVideo | AdTypes.MediumRectangle;
    private const string CallbackPrefix = "[APDVantor] [Callback] ";

    private readonly IAdMediationPlugin plugin;
    private bool isBannerVisible;
    private bool isInterstitialVisible;
    private bool isRewardedVisible;

    public AppodealAds(
        IEventAggregator eventAggregator,
        IEventDispatcher eventDispatcher,
        IRewardsTemplate rewardsTemplate,
        RuntimeSettings runtimeSettings,
        IDateTimeState dateTime,
        IAdMediationPlugin plugin)
        : base(eventAggregator, eventDispatcher, rewardsTemplate, runtimeSettings, dateTime)
    {
        ArgumentNullException.ThrowIfNull(plugin);
        this.plugin = plugin;
        // Attached before Initialize, so a plugin that finishes during the call is still heard.
        // The base constructor has already rejected null settings, so the app key on the next line
        // can be read without another check.
        plugin.Initialized += OnInitializationFinished;
        plugin.Initialize(runtimeSettings.AppodealAppKey, RequestedAdTypes);
        plugin.SetInterstitialCallbacks(this);
        plugin.SetRewardedVideoCallbacks(this);
        plugin.SetBannerCallbacks(this);
    }

    void IBannerAdListener.OnBannerLoaded(bool isPrecache) => Log("Banner loaded.");

    void IBannerAdListener.OnBannerFailedToLoad() => Log("Banner failed to load.");

    void IBannerAdListener.OnBannerClicked() => Log("Banner clicked.");

    /// <summary>
    /// Banners send no platform record, so this flag is all the base class has to go by: while it
    /// is true InvokeBanner is refused, and while it is false DisableBanner is.
    /// </summary>
    void IBannerAdListener.OnBannerShown()
    {
        Log("Banner shown.");
        isBannerVisible = true;
    }

    void IBannerAdListener.OnBannerShowFailed()
    {
        Log("Banner show failed.");
        isBannerVisible = false;
    }

    void IBannerAdListener.OnBannerExpired()
    {
        Log("Banner expired.");
        isBannerVisible = false;
    }

    void IInterstitialAdListener.OnInterstitialLoaded(bool isPrecache) => Log("Interstitial loaded.");

    void IInterstitialAdListener.OnInterstitialFailedToLoad() => Log("Interstitial failed to load.");

    void IInterstitialAdListener.OnInterstitialClicked() => Log("Interstitial clicked.");

    void IInterstitialAdListener.OnInterstitialExpired() => Log("Interstitial expired.");

    void IInterstitialAdListener.OnInterstitialShown()
    {
        Log("Interstitial shown.");
        Publish(AdsPlatformEvent.interstitialBegin);
        isInterstitialVisible = true;
    }

    /// <summary>
    /// Publishes an error rather than a close, so the base class runs the finish callback without
    /// starting the cool-down.
    /// </summary>
    void IInterstitialAdListener.OnInterstitialShowFailed()
    {
        Log("Interstitial show failed.");
        Publish(AdsPlatformEvent.interstitialError);
        isInterstitialVisible = false;
    }

    void IInterstitialAdListener.OnInterstitialClosed()
    {
        Log("Interstitial closed.");
        Publish(AdsPlatformEvent.interstitialClose);
        isInterstitialVisible = false;
    }

    void IRewardedVideoAdListener.OnRewardedVideoLoaded(bool isPrecache) =>
        Log(string.Format(CultureInfo.InvariantCulture, CallbackPrefix + "OnRewardedVideoLoaded(bool isPrecache:{0}).", isPrecache));

    void IRewardedVideoAdListener.OnRewardedVideoFailedToLoad() => Log(CallbackPrefix + "OnRewardedVideoFailedToLoad().");

    void IRewardedVideoAdListener.OnRewardedVideoClicked() => Log(CallbackPrefix + "OnRewardedVideoClicked().");

    void IRewardedVideoAdListener.OnRewardedVideoExpired() => Log(CallbackPrefix + "OnRewardedVideoExpired().");

    void IRewardedVideoAdListener.OnRewardedVideoShown()
    {
        Log(CallbackPrefix + "OnRewardedVideoShown().");
        Publish(AdsPlatformEvent.rewardedBegin);
        isRewardedVisible = true;
    }

    void IRewardedVideoAdListener.OnRewardedVideoShowFailed()
    {
        Log(CallbackPrefix + "OnRewardedVideoShowFailed().");
        Publish(AdsPlatformEvent.rewardedError);
        isRewardedVisible = false;
    }

    /// <summary>
    /// The amount and name are only logged; what the player gets comes from the callback or tag
    /// stored in the base class. The invariant culture keeps the text the same whatever the
    /// device's language, with 2.5 logged as 2.5 and not 2,5.
    /// </summary>
    void IRewardedVideoAdListener.OnRewardedVideoFinished(double amount, string name)
    {
        Log(string.Format(CultureInfo.InvariantCulture, CallbackPrefix + "OnRewardedVideoFinished(double amount:{0}, string name:{1}).", amount, name));
        Publish(AdsPlatformEvent.rewardedSuccess);
        isRewardedVisible = false;
    }

    /// <summary>
    /// The finished argument changes only the log line. The reward hangs on the separate finished
    /// callback, so a close without one records the close time and gives nothing. After a finished
    /// callback the flag is already false here.
    /// </summary>
    void IRewardedVideoAdListener.OnRewardedVideoClosed(bool finished)
    {
        Log(string.Format(CultureInfo.InvariantCulture, CallbackPrefix + "OnRewardedVideoClosed(bool finished:{0}).", finished));
        Publish(AdsPlatformEvent.rewardedClose);
        isRewardedVisible = false;
    }

    /// <summary>
    /// Outside the editor this keeps the base class's adblock branches from being taken; in the
    /// editor the runtime setting decides instead.
    /// </summary>
    protected override bool IsAdblockDetectedExtern() => false;

    protected override bool IsBannerVisibleExtern() => isBannerVisible;

    protected override void InvokeBannerExtern()
    {
        if (plugin.IsLoaded(AdTypes.Banner))
            plugin.Show(ShowStyle.BannerBottom);
    }

    // The plugin reports no callback for a hidden banner, so the flag is cleared here; otherwise the service would
    // go on calling the banner visible and refuse every later banner as "already visible".
    protected override void DisableBannerExtern()
    {
        plugin.Hide(AdTypes.Banner);
        isBannerVisible = false;
    }

    protected override bool IsInterstitialVisibleExtern() => isInterstitialVisible;

    protected override void InvokeInterstitialExtern()
    {
        // The flag is not set here but in OnInterstitialShown, so until that callback the
        // interstitial does not count as visible.
        if (plugin.IsLoaded(AdTypes.Interstitial))
            plugin.Show(ShowStyle.Interstitial);
    }

    protected override bool IsRewardedVisibleExtern() => isRewardedVisible;

    protected override void InvokeRewardedExtern()
    {
        if (plugin.IsLoaded(AdTypes.RewardedVideo))
            plugin.Show(ShowStyle.RewardedVideo);
    }

    private void OnInitializationFinished() => Log("Initialization finished.");
}
