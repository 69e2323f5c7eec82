namespace Tessal.Modules;

/// <summary>A leaderboard as the platform returned it, row by row.</summary>
public interface IScoreTable : IReadOnlyList<PlayerScore>;
