namespace Tessal.Modules;

/// <summary>The platform's social features: sharing, suggesting games, scores and leaderboards.</summary>
public interface ISocials
{
    void ShareThisGame();

    void SuggestGames();

    void InvokeLeaderboard();

    /// <summary>The player's score under <paramref name="scoreTag"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetScore(string scoreTag, int defaultValue);

    void SetScore(string scoreTag, int score);

    IScoreTable GetScoreTable(string scoreTag);
}
