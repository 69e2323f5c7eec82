namespace Tessal.Modules;

/// <summary>The ad-mediation plugin's rewarded-video outcomes, delivered on the engine's main thread.</summary>
public interface IRewardedVideoAdListener
{
    void OnRewardedVideoLoaded(bool isPrecache);

    void OnRewardedVideoFailedToLoad();

    void OnRewardedVideoShowFailed();

    void OnRewardedVideoShown();

    /// <summary>The video played to its end; the reward is <paramref name="amount"/> of the currency <paramref name="name"/>.</summary>
    void OnRewardedVideoFinished(double amount, string name);

    /// <param name="finished">Whether the video had played to its end before it was closed.</param>
    void OnRewardedVideoClosed(bool finished);

    void OnRewardedVideoClicked();

    void OnRewardedVideoExpired();
}
