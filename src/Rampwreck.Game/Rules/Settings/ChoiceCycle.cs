namespace Rampwreck.Game;

/// <summary>What a settings button that goes through its choices on each click shows next.</summary>
public static class ChoiceCycle
{
    /// <summary>The choice after <paramref name="current"/>, after the last the first; the first when <paramref name="current"/> is none of them.</summary>
    public static T Next<T>(IReadOnlyList<T> choices, T current)
    {
        ArgumentNullException.ThrowIfNull(choices);
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < choices.Count; i++)
        {
            if (comparer.Equals(choices[i], current))
                return choices[(i + 1) % choices.Count];
        }
        return choices[0];
    }
}
