/*
 * Turns the callbacks of three advert listener interfaces into one list of short texts, in order
 * of arrival. Each handler passes a fixed phrase, with arguments added only where the outcome
 * depends on them, to Note, which adds the time. Tests compare these texts literally, so changing
 * a phrase breaks them.
 */
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.AdNetwork;

/// <summary>Notes every plugin callback with the real time it arrived at.</summary>
public sealed class ListenerJournal : IInterstitialAdListener, IRewardedVideoAdListener, IBannerAdListener
{
    public List<(string Callback, float RealTime)> Entries { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so a kept reference also sees callbacks that arrive
    /// later.
    /// </summary>
    public IEnumerable<string> Callbacks => Entries.Select(entry => entry.Callback);

    /// <summary>
    /// Gives the first match when a callback came more than once, and throws if it never came.
    /// </summary>
    public float TimeOf(string callback) => Entries.First(entry => entry.Callback == callback).RealTime;

    public void OnInterstitialLoaded(bool isPrecache) => Note("interstitial loaded");

    public void OnInterstitialFailedToLoad() => Note("interstitial failed to load");

    public void OnInterstitialShowFailed() => Note("interstitial show failed");

    public void OnInterstitialShown() => Note("interstitial shown");

    public void OnInterstitialClosed() => Note("interstitial closed");

    public void OnInterstitialClicked() => Note("interstitial clicked");

    public void OnInterstitialExpired() => Note("interstitial expired");

    public void OnRewardedVideoLoaded(bool isPrecache) => Note("rewarded loaded");

    public void OnRewardedVideoFailedToLoad() => Note("rewarded failed to load");

    public void OnRewardedVideoShowFailed() => Note("rewarded show failed");

    public void OnRewardedVideoShown() => Note("rewarded shown");

    /// <summary>
    /// An amount of 5 and the name "coins" give "rewarded finished 5 coins"; fractions follow the
    /// current culture.
    /// </summary>
    public void OnRewardedVideoFinished(double amount, string name) => Note($"rewarded finished {amount} {name}");

    /// <summary>
    /// The flag is written as "True" or "False", with a capital.
    /// </summary>
    public void OnRewardedVideoClosed(bool finished) => Note($"rewarded closed {finished}");

    public void OnRewardedVideoClicked() => Note("rewarded clicked");

    public void OnRewardedVideoExpired() => Note("rewarded expired");

    public void OnBannerLoaded(bool isPrecache) => Note("banner loaded");

    public void OnBannerFailedToLoad() => Note("banner failed to load");

    public void OnBannerShown() => Note("banner shown");

    public void OnBannerShowFailed() => Note("banner show failed");

    public void OnBannerClicked() => Note("banner clicked");

    public void OnBannerExpired() => Note("banner expired");

    /// <summary>
    /// Uses real time because game time stands still in the rig.
    /// </summary>
    private void Note(string callback) => Entries.Add((callback, Time.realtimeSinceStartup));
}
