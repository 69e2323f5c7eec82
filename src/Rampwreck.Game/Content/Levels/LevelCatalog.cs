namespace Rampwreck.Game;

/// <summary>
/// The ten levels in the order of the level map, with the banked score that opens each: the first three are open
/// from the start (the first two pay money and keep records, the third earns the first score), and from the fourth
/// on each needs more than the last, about a few good runs of the levels before it.
/// </summary>
public static class LevelCatalog
{
    public static IReadOnlyList<LevelEntry> Levels { get; } =
    [
        Entry(1, 0, Level1Scene.Build),
        Entry(2, 0, Level2Scene.Build),
        Entry(3, 0, Level3Scene.Build),
        Entry(4, 50, Level4Scene.Build),
        Entry(5, 150, Level5Scene.Build),
        Entry(6, 300, Level6Scene.Build),
        Entry(7, 450, Level7Scene.Build),
        Entry(8, 1500, Level8Scene.Build),
        Entry(9, 1800, Level9Scene.Build),
        Entry(10, 2200, Level10Scene.Build),
    ];

    /// <summary>Registers every level's scene under its name.</summary>
    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var level in Levels)
            scenes.Register(level.SceneName, level.Build);
    }

    private static LevelEntry Entry(int number, int requiredScore, Action build) =>
        new(LevelScenes.NameOf(number - 1), LevelTexts.NameKey(number), LevelTexts.TaskKey(number), requiredScore, build);
}
