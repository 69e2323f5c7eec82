/*
 * Carries an advert request through two exchanges of records. An Invoke method checks the state,
 * stores the caller's callbacks in fields and publishes an AdsMasterEvent; the overlay's Loading
 * reply then reaches OnEvent, which calls the adapter's Extern method, or in the editor publishes
 * the begin record itself. The adapter reports what happened as AdsPlatformEvent records, and the
 * other OnEvent turns those into master records, close times and callbacks. The callbacks sit in
 * single fields rather than a queue, so an accepted interstitial request overwrites the finish
 * callback of the one before.
 */
using System.Collections;
using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// The advert policy shared by every ad network: the interstitial cool-down, what happens while an advert is on screen
/// or blocked, which callback runs for which outcome, and the log lines. It shows nothing itself: it publishes
/// <see cref="AdsMasterEvent"/> records, and the overlay's <see cref="OverlayMasterEvent"/> reply makes the adapter
/// show the advert. Inside the editor the adapter is bypassed and the overlay's editor pop-ups play the network.
/// Dispose it to stop it receiving records.
/// </summary>
public abstract class AdsWrapper : IAds, ISubscriber<AdsPlatformEvent>, ISubscriber<OverlayMasterEvent>, IDisposable
{
    /// <summary>Seconds that must pass (strictly) after an interstitial closed before the next one is shown.</summary>
    public const double InterstitialCooldownSeconds = 60;

    private readonly IEventAggregator eventAggregator;
    private readonly RuntimeSettings runtimeSettings;
    private readonly IRewardsTemplate rewardsTemplate;
    private readonly IDateTimeState dateTime;
    private readonly Dictionary<string, DateTime?> lastRewardedCloseByTag = [];
    private readonly bool inEditor;
    private string? rewardTag;
    /// <summary>
    /// Chooses who pays out on a platform success: true runs rewardedSuccess, false passes
    /// rewardTag to the rewards template. BeginRewarded sets it for each accepted request.
    /// </summary>
    private bool rewardedAction;
    private Action? rewardedSuccess;
    private DateTime? lastRewardedClose;
    private Action? interstitialAdFinish;
    private Action? countdownBeforePause;
    private Action? countdownAfterPause;
    /// <summary>
    /// Start of the cool-down. Written by a platform close and by the end of a start-up advert, not
    /// by an error, so a failed interstitial leaves the cool-down as it was.
    /// </summary>
    private DateTime? lastInterstitialClose;

    /// <param name="dateTime">The device clock that the cool-down and the close times are read from.</param>
    protected AdsWrapper(
        IEventAggregator eventAggregator,
        IEventDispatcher eventDispatcher,
        IRewardsTemplate rewardsTemplate,
        RuntimeSettings runtimeSettings,
        IDateTimeState dateTime)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(eventDispatcher);
        ArgumentNullException.ThrowIfNull(rewardsTemplate);
        ArgumentNullException.ThrowIfNull(runtimeSettings);
        ArgumentNullException.ThrowIfNull(dateTime);
        this.eventAggregator = eventAggregator;
        this.rewardsTemplate = rewardsTemplate;
        this.runtimeSettings = runtimeSettings;
        this.dateTime = dateTime;
        inEditor = Application.isEditor;
        eventAggregator.Subscribe<AdsPlatformEvent>(this);
        eventAggregator.Subscribe<OverlayMasterEvent>(this);
        // The routine needs the fields and inEditor set above. This constructor runs before the
        // derived constructor's body, so an adapter's IsInterstitialVisibleExtern has to cope with
        // fields that body has not assigned yet.
        eventDispatcher.StartRoutine(PrerollHandler());
    }

    public bool IsAdblockDetected => inEditor ? runtimeSettings.EditorAdblockDetected : IsAdblockDetectedExtern();

    public bool IsNoAdsActive => false;

    public bool IsPreloaderVisible => false;

    public bool IsBannerReady => true;

    public bool IsBannerVisible => !inEditor && IsBannerVisibleExtern();

    /// <summary>
    /// Ready at once while no close is recorded. After a close at 12:00:00 the difference at
    /// 12:01:00 is 60, and 60 &gt; 60 is false; at 12:01:01 it is 61 and the request passes.
    /// </summary>
    public bool IsInterstitialReady =>
        lastInterstitialClose is not { } lastClose || (dateTime.CurrentDate - lastClose).TotalSeconds > InterstitialCooldownSeconds;

    public bool IsInterstitialVisible => !inEditor && IsInterstitialVisibleExtern();

    public bool IsCountdownVisible { get; private set; }

    public bool IsRewardedReady => true;

    public bool IsRewardedVisible => !inEditor && IsRewardedVisibleExtern();

    public void EnableNoAds()
    {
    }

    public void DisableNoAds()
    {
    }

    public void InvokeBanner()
    {
        Log("InvokeBanner called.");
        if (inEditor)
        {
            Log("Banner is not implemented in Editor.");
            return;
        }
        if (IsBannerVisible)
        {
            Warn("Banner is already visible.");
            return;
        }
        Log("Playing banner.");
        InvokeBannerExtern();
    }

    public void RefreshBanner() => Log("RefreshBanner called.");

    public void DisableBanner()
    {
        Log("DisableBanner called.");
        if (inEditor)
        {
            Log("Banner is not implemented in Editor.");
            return;
        }
        if (!IsBannerVisible)
        {
            Warn("Banner is not visible.");
            return;
        }
        Log("Disabling banner.");
        DisableBannerExtern();
    }

    public DateTime? GetLastInterstitialClose() => lastInterstitialClose;

    /// <summary>
    /// Adblock is checked first, so a blocked request leaves a running countdown alone, whereas the
    /// later checks come after it has been interrupted. Adblock and the cool-down both run
    /// onAdFinish straight away, which lets a caller that continues its flow in that callback go on
    /// without an advert.
    /// </summary>
    public void InvokeInterstitial(Action? onAdFinish = null)
    {
        Log("InvokeInterstitial (base) called.");
        if (IsAdblockDetected)
        {
            Warn("Adblock detected.");
            onAdFinish?.Invoke();
            return;
        }
        if (IsCountdownVisible)
            InterruptCountdown();
        if (IsInterstitialVisible)
        {
            Warn("Interstitial is already visible.");
            return;
        }
        if (!IsInterstitialReady)
        {
            Warn("Interstitial is not ready.");
            onAdFinish?.Invoke();
            return;
        }
        Log("Playing interstitial.");
        // Stored before publishing, because the overlay's reply and the platform's outcome arrive
        // through OnEvent, which has only this field to find the callback.
        interstitialAdFinish = onAdFinish;
        eventAggregator.Publish(AdsMasterEvent.invokeInterstitial);
    }

    public void InvokeInterstitial(bool ignoreOnce, Action? onAdFinish = null)
    {
        Log(string.Format("{0} (ignore once {1}) called.", nameof(InvokeInterstitial), ignoreOnce));
        InvokeInterstitial(onAdFinish);
    }

    /// <summary>
    /// Unlike InvokeInterstitial, it does not interrupt a running countdown but turns the request
    /// down, and does the same while a rewarded video is on screen. The advert itself follows the
    /// usual path: the overlay's Countdown Loading reply shows an interstitial, whose close or
    /// error runs onAdFinish.
    /// </summary>
    public void InvokeCountdown(int warningSeconds, int pauseSeconds, Action? onAdFinish = null, Action? afterWarning = null, Action? afterPause = null)
    {
        Log("InvokeInterstitial (cooldown) called.");
        if (IsAdblockDetected)
        {
            Warn("Adblock detected.");
            onAdFinish?.Invoke();
            return;
        }
        if (IsCountdownVisible || IsInterstitialVisible || IsRewardedVisible)
        {
            Warn("Ad is already visible.");
            return;
        }
        if (!IsInterstitialReady)
        {
            Warn("Interstitial is not ready.");
            onAdFinish?.Invoke();
            return;
        }
        Log("Playing countdown interstitial.");
        interstitialAdFinish = onAdFinish;
        countdownBeforePause = afterWarning;
        countdownAfterPause = afterPause;
        eventAggregator.Publish(AdsMasterEvent.InvokeCountdown(warningSeconds, pauseSeconds));
        IsCountdownVisible = true;
    }

    public DateTime? GetLastRewardedClose() => lastRewardedClose;

    /// <summary>
    /// Null for a null tag and for a tag with no recorded close. The time is that of closing the
    /// video, whether or not a reward was given.
    /// </summary>
    public DateTime? GetLastRewardedClose(string? rewardTag) =>
        rewardTag is not null && lastRewardedCloseByTag.TryGetValue(rewardTag, out var close) ? close : null;

    public void InvokeRewarded(string? rewardTag, Action? onNotReady = null)
    {
        Log("InvokeRewarded switch(" + rewardTag + ") called.");
        if (!BeginRewarded(rewardTag, rewardedByTemplate: true))
            return;
        if (IsAdblockDetected)
        {
            Warn("Adblock detected.");
            // A blocked video still pays out. With a BaseRewardsTemplate, a null or unlisted tag
            // throws ArgumentOutOfRangeException here, to the caller of InvokeRewarded.
            rewardsTemplate.GiveReward(rewardTag);
            return;
        }
        eventAggregator.Publish(AdsMasterEvent.invokeRewarded);
    }

    public void InvokeRewarded(Action? onSuccess, Action? onNotReady = null, string? rewardTag = null)
    {
        Log("InvokeRewarded action(" + rewardTag + ") called.");
        if (!BeginRewarded(rewardTag, rewardedByTemplate: false))
            return;
        rewardedSuccess = onSuccess;
        if (IsAdblockDetected)
        {
            Warn("Adblock detected.");
            onSuccess?.Invoke();
            return;
        }
        eventAggregator.Publish(AdsMasterEvent.invokeRewarded);
    }

    public void OnEvent(OverlayMasterEvent eventToHandle)
    {
        switch (eventToHandle.eventSource, eventToHandle.eventType)
        {
            // A countdown leads to an ordinary interstitial, so both sources share this branch. In
            // the editor the adapter is not asked to show anything and so reports no begin; the
            // begin record is published here instead.
            case (EventSource.Interstitial or EventSource.Countdown, EventType.Loading):
                if (inEditor)
                    eventAggregator.Publish(AdsMasterEvent.interstitialBegin);
                else
                    InvokeInterstitialExtern();
                break;
            case (EventSource.Rewarded, EventType.Loading):
                if (inEditor)
                    eventAggregator.Publish(AdsMasterEvent.rewardedBegin);
                else
                    InvokeRewardedExtern();
                break;
            case (EventSource.Countdown, EventType.BeforePause):
                countdownBeforePause?.Invoke();
                break;
            case (EventSource.Countdown, EventType.AfterPause):
                // Cleared before the callback, so a request made inside it no longer sees a
                // countdown to interrupt.
                IsCountdownVisible = false;
                countdownAfterPause?.Invoke();
                break;
        }
    }

    public void OnEvent(AdsPlatformEvent eventToHandle)
    {
        switch (eventToHandle.eventSource, eventToHandle.eventType)
        {
            case (EventSource.Interstitial, EventType.Begin):
                Log("Platform interstitial begin.");
                eventAggregator.Publish(AdsMasterEvent.interstitialBegin);
                break;
            case (EventSource.Interstitial, EventType.Close):
                Log("Platform interstitial close.");
                eventAggregator.Publish(AdsMasterEvent.interstitialClose);
                // Set before the callback, so code in onAdFinish that asks IsInterstitialReady
                // already finds the new cool-down running.
                lastInterstitialClose = dateTime.CurrentDate;
                interstitialAdFinish?.Invoke();
                break;
            case (EventSource.Interstitial, EventType.Error):
                Log("Platform interstitial error.");
                eventAggregator.Publish(AdsMasterEvent.interstitialError);
                // An error finishes the request too: the callback runs, but no close time is set,
                // so the next request is not held back by this one.
                interstitialAdFinish?.Invoke();
                break;
            case (EventSource.Rewarded, EventType.Begin):
                Log("Platform rewarded begin.");
                eventAggregator.Publish(AdsMasterEvent.rewardedBegin);
                break;
            case (EventSource.Rewarded, EventType.Success):
                Log("Platform rewarded success.");
                // Pays out on success, without waiting for the close record; a video closed
                // without a success record reaches only the Close case, where nothing is given.
                if (rewardedAction)
                    rewardedSuccess?.Invoke();
                else
                    rewardsTemplate.GiveReward(rewardTag);
                break;
            case (EventSource.Rewarded, EventType.Close):
                Log("Platform rewarded close.");
                eventAggregator.Publish(AdsMasterEvent.rewardedClose);
                lastRewardedClose = dateTime.CurrentDate;
                // rewardTag is the tag of the last accepted request. With a null or empty tag only
                // the overall close time is updated.
                if (!string.IsNullOrEmpty(rewardTag))
                    lastRewardedCloseByTag[rewardTag] = lastRewardedClose;
                break;
            case (EventSource.Rewarded, EventType.Error):
                Log("Platform rewarded error.");
                eventAggregator.Publish(AdsMasterEvent.rewardedError);
                rewardedSuccess?.Invoke();
                break;
        }
    }

    public void Dispose()
    {
        eventAggregator.Unsubscribe<AdsPlatformEvent>(this);
        eventAggregator.Unsubscribe<OverlayMasterEvent>(this);
    }

    protected abstract bool IsAdblockDetectedExtern();

    protected abstract bool IsBannerVisibleExtern();

    protected abstract void InvokeBannerExtern();

    protected abstract void DisableBannerExtern();

    protected abstract bool IsInterstitialVisibleExtern();

    /// <summary>
    /// Returns nothing: the adapter reports the outcome through AdsPlatformEvent records, on which
    /// the close time and the finish callback depend.
    /// </summary>
    protected abstract void InvokeInterstitialExtern();

    protected abstract bool IsRewardedVisibleExtern();

    protected abstract void InvokeRewardedExtern();

    protected void Log(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, message));

    protected void Warn(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateWarning(this, message));

    protected void Publish<T>(T record) => eventAggregator.Publish(record);

    /// <summary>The steps both rewarded forms share; false when a video is already on screen and the request ends.</summary>
    private bool BeginRewarded(string? tag, bool rewardedByTemplate)
    {
        if (IsCountdownVisible)
            InterruptCountdown();
        if (IsRewardedVisible)
        {
            Warn("Rewarded is already visible.");
            return false;
        }
        Log("Playing rewarded " + tag + ".");
        rewardedAction = !rewardedByTemplate;
        rewardTag = tag;
        return true;
    }

    /// <summary>
    /// Clears the flag itself; the other place that does so is the overlay's AfterPause reply. The
    /// stored warning and pause callbacks are not run here.
    /// </summary>
    private void InterruptCountdown()
    {
        eventAggregator.Publish(AdsMasterEvent.interruptCountdown);
        IsCountdownVisible = false;
    }

    // An advert the network shows on its own at start-up pauses the game like any other.
    private IEnumerator PrerollHandler()
    {
        Log("PrerollHandler called.");
        if (!IsInterstitialVisible)
        {
            Log("Preroll is not visible.");
            yield break;
        }
        Log("Preroll is visible.");
        eventAggregator.Publish(new PauseSharedEvent(EventSource.Preroll, true));
        // Hands control back after each check, and only when the advert is gone goes on to the
        // false record that pairs with the true one above.
        while (IsInterstitialVisible)
            yield return null;
        Log("Preroll is not visible.");
        eventAggregator.Publish(new PauseSharedEvent(EventSource.Preroll, false));
        // The start-up advert counts for the cool-down, so the first requested interstitial has to
        // wait more than 60 seconds after it.
        lastInterstitialClose = dateTime.CurrentDate;
    }
}
