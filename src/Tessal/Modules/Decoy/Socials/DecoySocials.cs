using Tessal.Core;

namespace Tessal.Modules;

/// <summary>Socials of a platform without them: scores are kept in saved data and the leaderboard is empty.</summary>
public sealed class DecoySocials(IEventAggregator eventAggregator, IPrefs prefs) : SocialsWrapper(eventAggregator, prefs)
{
    protected override void ShareThisGameExtern()
    {
    }

    protected override void SuggestGamesExtern()
    {
    }

    protected override void InvokeLeaderboardExtern()
    {
    }

    protected override int GetScoreExtern(string scoreTag, int defaultValue) => ReadSavedScore(scoreTag, defaultValue);

    protected override void SetScoreExtern(string scoreTag, int score) => WriteSavedScore(scoreTag, score);

    protected override IScoreTable GetScoreTableExtern(string scoreTag) => ScoreTable.Empty;
}
