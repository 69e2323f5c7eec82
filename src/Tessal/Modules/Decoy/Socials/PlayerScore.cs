namespace Tessal.Modules;

/// <summary>One row of a leaderboard.</summary>
/// <param name="position">Place in the leaderboard, counted as the platform counts it.</param>
public readonly record struct PlayerScore(string name, int position, int score, string pictureURL);
