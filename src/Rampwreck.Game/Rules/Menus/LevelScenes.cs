using System.Globalization;

namespace Rampwreck.Game;

/// <summary>The scenes of the ten levels, "Level1" to "Level10", in the order of the level map.</summary>
public static class LevelScenes
{
    public const int Count = 10;

    private static readonly string[] names = Enumerable.Range(1, Count)
        .Select(number => "Level" + number.ToString(CultureInfo.InvariantCulture))
        .ToArray();

    public static IReadOnlyList<string> Names => names;

    /// <summary>The scene of the level at <paramref name="index"/> (0 for "Level1").</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no level at <paramref name="index"/>.</exception>
    public static string NameOf(int index) =>
        index >= 0 && index < Count
            ? names[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {Count} levels, numbered from 0.");

    /// <summary>The place of <paramref name="sceneName"/> among the levels (0 for "Level1"), or -1 for any other scene.</summary>
    public static int IndexOf(string sceneName) => Array.IndexOf(names, sceneName);
}
