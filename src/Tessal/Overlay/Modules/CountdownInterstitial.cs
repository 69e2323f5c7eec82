using System.Collections;
using System.Globalization;
using Tessal.Core;
using Vantor;

namespace Tessal.Overlay;

/// <summary>
/// The countdown before an interstitial: first the seconds until the game pauses, then the seconds until the advert
/// starts, one per second of real time (the game is paused during the second phase). Only one runs at a time.
/// </summary>
public sealed class CountdownInterstitial : CountdownNotification
{
    private const string NumberPlaceholder = "[...]";

    private readonly IEventAggregator eventAggregator;
    private readonly IEventDispatcher eventDispatcher;
    private readonly RuntimeAssets runtimeAssets;
    private readonly WaitForSecondsRealtime oneSecond = new(1f);
    private string pauseStartsInText = string.Empty;
    private string adStartsInText = string.Empty;
    private Coroutine? countdown;

    public CountdownInterstitial(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher, RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(eventDispatcher);
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.eventAggregator = eventAggregator;
        this.eventDispatcher = eventDispatcher;
        this.runtimeAssets = runtimeAssets;
    }

    /// <summary>True from <see cref="StartCountdown"/> until the advert is asked for.</summary>
    public bool IsRunning => countdown is { IsFinished: false };

    public override void Localize(LanguageType languageType)
    {
        var assets = new LocalizedAssets(runtimeAssets, languageType);
        pauseStartsInText = assets.Text("PauseStartsIn");
        adStartsInText = assets.Text("AdStartsIn");
        notificationStyle = assets.Style(runtimeAssets.NotificationStyle);
    }

    /// <summary>
    /// Shows the countdown and runs it: <paramref name="warningSeconds"/> until the pause, then
    /// <paramref name="pauseSeconds"/> until the advert. A request while one runs is refused with a warning line.
    /// </summary>
    public void StartCountdown(int warningSeconds, int pauseSeconds)
    {
        if (IsRunning)
        {
            eventAggregator.Publish(LoggerSharedEvent.CreateWarning(this, "Countdown already in progress."));
            return;
        }
        // Shown before the routine starts: with no seconds at all it ends (and hides the box) within the start call.
        Visible = true;
        countdown = eventDispatcher.StartRoutine(Countdown(warningSeconds, pauseSeconds));
    }

    private IEnumerator Countdown(int warningSeconds, int pauseSeconds)
    {
        for (var seconds = warningSeconds; seconds > 0; seconds--)
        {
            notificationText = WithNumber(pauseStartsInText, seconds);
            yield return oneSecond;
        }
        eventAggregator.Publish(OverlayScopeEvent.countdownBeforePause);
        for (var seconds = pauseSeconds; seconds > 0; seconds--)
        {
            notificationText = WithNumber(adStartsInText, seconds);
            yield return oneSecond;
        }
        eventAggregator.Publish(OverlayScopeEvent.invokeInterstitial);
        countdown = null;
        Visible = false;
    }

    private static string WithNumber(string text, int seconds) =>
        text.Replace(NumberPlaceholder, seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
