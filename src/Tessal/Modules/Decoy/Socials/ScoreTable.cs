/*
 * Wraps the given list without copying it, so later changes to that list show in the count, the
 * rows and the enumeration.
 */
using System.Collections;

namespace Tessal.Modules;

/// <summary>A leaderboard held in memory.</summary>
public sealed class ScoreTable(IReadOnlyList<PlayerScore> entries) : IScoreTable
{
    /// <summary>A leaderboard without rows.</summary>
    public static ScoreTable Empty { get; } = new([]);

    public int Count => entries.Count;

    /// <summary>
    /// An index outside the rows fails as the wrapped list decides.
    /// </summary>
    public PlayerScore this[int index] => entries[index];

    public IEnumerator<PlayerScore> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
