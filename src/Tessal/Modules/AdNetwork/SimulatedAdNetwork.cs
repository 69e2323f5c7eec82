using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// A stand-in ad-mediation service that serves its own adverts: it loads interstitials, rewarded videos and banners
/// after a delay (or fails to, by the fill rate), shows one full-screen advert at a time and reports every outcome to
/// the listeners in a later frame, on the main thread. All its waits are real time, so it runs on while the game is
/// paused. <see cref="AdvertCard"/> draws what it shows; <see cref="Close"/> is the card's close button.
/// </summary>
public sealed class SimulatedAdNetwork : IAdMediationPlugin
{
    private readonly IEventDispatcher dispatcher;
    private readonly SimulatedAdNetworkSettings settings;
    private readonly RandomSource random;
    private readonly AdSlot interstitial = new(AdTypes.Interstitial);
    private readonly AdSlot rewardedVideo = new(AdTypes.RewardedVideo);
    private readonly AdSlot banner = new(AdTypes.Banner);
    private IInterstitialAdListener? interstitialListener;
    private IRewardedVideoAdListener? rewardedVideoListener;
    private IBannerAdListener? bannerListener;
    private Coroutine? videoCompletion;
    private float shownAt;

    /// <exception cref="ArgumentOutOfRangeException">A rate lies outside 0..1 or a time is negative or not finite.</exception>
    public SimulatedAdNetwork(IEventDispatcher dispatcher, SimulatedAdNetworkSettings settings)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(settings);
        RequireRate(settings.FillRate, nameof(settings.FillRate));
        RequireRate(settings.ShowFailureRate, nameof(settings.ShowFailureRate));
        RequireSeconds(settings.LoadDelaySeconds, nameof(settings.LoadDelaySeconds));
        RequireSeconds(settings.RetryDelaySeconds, nameof(settings.RetryDelaySeconds));
        RequireSeconds(settings.InterstitialSeconds, nameof(settings.InterstitialSeconds));
        RequireSeconds(settings.RewardedSeconds, nameof(settings.RewardedSeconds));
        this.dispatcher = dispatcher;
        this.settings = settings;
        random = new RandomSource(settings.Seed);
    }

    public event Action Initialized = static () => { };

    public bool IsInitialized { get; private set; }

    public SimulatedAdvertKind Showing { get; private set; }

    /// <summary>Real seconds left of the advert on screen: until an interstitial can be closed, or until a video ends.</summary>
    public float RemainingSeconds =>
        Showing == SimulatedAdvertKind.None ? 0f : MathF.Max(0f, DurationOf(Showing) - (Time.realtimeSinceStartup - shownAt));

    /// <summary>The rewarded video on screen has played to its end and its reward was reported.</summary>
    public bool IsVideoComplete { get; private set; }

    /// <summary>A rewarded video can be closed at any time (forfeiting the reward); an interstitial once its time is up.</summary>
    public bool CanClose => Showing == SimulatedAdvertKind.RewardedVideo || (Showing == SimulatedAdvertKind.Interstitial && RemainingSeconds <= 0f);

    public bool IsBannerShown { get; private set; }

    public void Initialize(string appKey, AdTypes adTypes)
    {
        if (IsInitialized)
        {
            Debug.LogWarning("SimulatedAdNetwork is already initialized; the second initialization is ignored.");
            return;
        }
        if (string.IsNullOrEmpty(appKey))
            Debug.LogWarning("SimulatedAdNetwork: the app key is empty; the simulated network serves its adverts all the same.");
        IsInitialized = true;
        Deliver(() => Initialized());
        foreach (var slot in new[] { interstitial, rewardedVideo, banner })
        {
            if (adTypes.HasFlag(slot.Kind))
                StartLoad(slot);
        }
    }

    public bool IsLoaded(AdTypes adType) => SlotOf(adType)?.State == AdSlotState.Loaded;

    public bool Show(ShowStyle showStyle) => showStyle switch
    {
        ShowStyle.Interstitial => ShowFullScreen(interstitial, SimulatedAdvertKind.Interstitial),
        ShowStyle.RewardedVideo => ShowFullScreen(rewardedVideo, SimulatedAdvertKind.RewardedVideo),
        ShowStyle.BannerBottom => ShowBanner(),
        _ => false,
    };

    public void Hide(AdTypes adType)
    {
        if (adType.HasFlag(AdTypes.Banner))
            IsBannerShown = false;
    }

    public void SetInterstitialCallbacks(IInterstitialAdListener listener) => interstitialListener = listener;

    public void SetRewardedVideoCallbacks(IRewardedVideoAdListener listener) => rewardedVideoListener = listener;

    public void SetBannerCallbacks(IBannerAdListener listener) => bannerListener = listener;

    /// <summary>Closes the advert on screen, as its close button does; false when there is none or it cannot be closed yet.</summary>
    public bool Close()
    {
        if (!CanClose)
            return false;
        if (Showing == SimulatedAdvertKind.Interstitial)
        {
            Deliver(() => interstitialListener?.OnInterstitialClosed());
            StartLoad(interstitial);
        }
        else
        {
            if (videoCompletion is not null)
                dispatcher.StopRoutine(videoCompletion);
            var finished = IsVideoComplete;
            Deliver(() => rewardedVideoListener?.OnRewardedVideoClosed(finished));
            StartLoad(rewardedVideo);
        }
        Showing = SimulatedAdvertKind.None;
        IsVideoComplete = false;
        videoCompletion = null;
        return true;
    }

    private bool ShowFullScreen(AdSlot slot, SimulatedAdvertKind kind)
    {
        if (Showing != SimulatedAdvertKind.None || slot.State != AdSlotState.Loaded)
            return false;
        slot.State = AdSlotState.Empty;
        if (random.NextFloat() < settings.ShowFailureRate)
        {
            Deliver(kind == SimulatedAdvertKind.Interstitial
                ? () => interstitialListener?.OnInterstitialShowFailed()
                : () => rewardedVideoListener?.OnRewardedVideoShowFailed());
            StartLoad(slot);
            return true;
        }
        Showing = kind;
        shownAt = Time.realtimeSinceStartup;
        if (kind == SimulatedAdvertKind.Interstitial)
        {
            Deliver(() => interstitialListener?.OnInterstitialShown());
        }
        else
        {
            Deliver(() => rewardedVideoListener?.OnRewardedVideoShown());
            videoCompletion = dispatcher.StartWithDelay(CompleteVideo, settings.RewardedSeconds);
        }
        return true;
    }

    private bool ShowBanner()
    {
        if (IsBannerShown || banner.State != AdSlotState.Loaded)
            return false;
        if (random.NextFloat() < settings.ShowFailureRate)
        {
            Deliver(() => bannerListener?.OnBannerShowFailed());
            return true;
        }
        IsBannerShown = true;
        Deliver(() => bannerListener?.OnBannerShown());
        return true;
    }

    private void CompleteVideo()
    {
        videoCompletion = null;
        IsVideoComplete = true;
        rewardedVideoListener?.OnRewardedVideoFinished(settings.RewardAmount, settings.RewardCurrency);
    }

    private void StartLoad(AdSlot slot)
    {
        slot.State = AdSlotState.Loading;
        dispatcher.StartWithDelay(() => FinishLoad(slot), settings.LoadDelaySeconds);
    }

    private void FinishLoad(AdSlot slot)
    {
        if (random.NextFloat() < settings.FillRate)
        {
            slot.State = AdSlotState.Loaded;
            ReportLoad(slot.Kind, loaded: true);
            return;
        }
        slot.State = AdSlotState.Empty;
        ReportLoad(slot.Kind, loaded: false);
        dispatcher.StartWithDelay(() => StartLoad(slot), settings.RetryDelaySeconds);
    }

    private void ReportLoad(AdTypes kind, bool loaded)
    {
        switch (kind)
        {
            case AdTypes.Interstitial when loaded:
                interstitialListener?.OnInterstitialLoaded(isPrecache: false);
                break;
            case AdTypes.Interstitial:
                interstitialListener?.OnInterstitialFailedToLoad();
                break;
            case AdTypes.RewardedVideo when loaded:
                rewardedVideoListener?.OnRewardedVideoLoaded(isPrecache: false);
                break;
            case AdTypes.RewardedVideo:
                rewardedVideoListener?.OnRewardedVideoFailedToLoad();
                break;
            case AdTypes.Banner when loaded:
                bannerListener?.OnBannerLoaded(isPrecache: false);
                break;
            case AdTypes.Banner:
                bannerListener?.OnBannerFailedToLoad();
                break;
        }
    }

    // Plugin outcomes never arrive inside the call that caused them: the caller is often itself handling a record.
    private void Deliver(Action outcome) => dispatcher.StartWithDelay(outcome, 0f);

    private AdSlot? SlotOf(AdTypes adType) => adType switch
    {
        AdTypes.Interstitial => interstitial,
        AdTypes.RewardedVideo => rewardedVideo,
        AdTypes.Banner => banner,
        _ => null,
    };

    private float DurationOf(SimulatedAdvertKind kind) =>
        kind == SimulatedAdvertKind.Interstitial ? settings.InterstitialSeconds : settings.RewardedSeconds;

    private static void RequireRate(float value, string name)
    {
        if (!(value >= 0f && value <= 1f))
            throw new ArgumentOutOfRangeException(name, value, $"{name} is a share from 0 to 1.");
    }

    private static void RequireSeconds(float value, string name)
    {
        if (!(float.IsFinite(value) && value >= 0f))
            throw new ArgumentOutOfRangeException(name, value, $"{name} is a finite number of seconds, 0 or more.");
    }
}
