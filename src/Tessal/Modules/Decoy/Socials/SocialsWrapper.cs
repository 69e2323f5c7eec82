using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// The socials service over a platform adapter: it logs each request and passes it on. Inside the editor scores live in
/// saved data, whatever the adapter does. Platform answers (<see cref="SocialsPlatformEvent"/>) are received and
/// ignored: nothing in the game waits for them. Dispose it to stop it receiving records.
/// </summary>
public abstract class SocialsWrapper : ISocials, ISubscriber<SocialsPlatformEvent>, IDisposable
{
    private readonly IEventAggregator eventAggregator;
    private readonly IPrefs prefs;
    private readonly bool inEditor;

    protected SocialsWrapper(IEventAggregator eventAggregator, IPrefs prefs)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(prefs);
        this.eventAggregator = eventAggregator;
        this.prefs = prefs;
        inEditor = Application.isEditor;
        eventAggregator.Subscribe(this);
    }

    public void ShareThisGame()
    {
        Log("ShareThisGame called.");
        ShareThisGameExtern();
    }

    public void SuggestGames()
    {
        Log("SuggestGames called.");
        SuggestGamesExtern();
    }

    public void InvokeLeaderboard()
    {
        Log("InvokeLeaderboard called.");
        InvokeLeaderboardExtern();
    }

    public int GetScore(string scoreTag, int defaultValue) =>
        inEditor ? ReadSavedScore(scoreTag, defaultValue) : GetScoreExtern(scoreTag, defaultValue);

    public void SetScore(string scoreTag, int score)
    {
        if (inEditor)
            WriteSavedScore(scoreTag, score);
        else
            SetScoreExtern(scoreTag, score);
    }

    public IScoreTable GetScoreTable(string scoreTag)
    {
        Log("GetScoreTable called.");
        return GetScoreTableExtern(scoreTag);
    }

    public void OnEvent(SocialsPlatformEvent eventToHandle)
    {
    }

    public void Dispose() => eventAggregator.Unsubscribe(this);

    protected abstract void ShareThisGameExtern();

    protected abstract void SuggestGamesExtern();

    protected abstract void InvokeLeaderboardExtern();

    protected abstract int GetScoreExtern(string scoreTag, int defaultValue);

    protected abstract void SetScoreExtern(string scoreTag, int score);

    protected abstract IScoreTable GetScoreTableExtern(string scoreTag);

    /// <summary>The score as saved data holds it: the integer under the score tag.</summary>
    protected int ReadSavedScore(string scoreTag, int defaultValue) => prefs.GetInt(scoreTag, defaultValue);

    /// <summary>Stores the score in saved data and writes it at once.</summary>
    protected void WriteSavedScore(string scoreTag, int score) => prefs.SetInt(scoreTag, score, important: true);

    private void Log(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, message));
}
