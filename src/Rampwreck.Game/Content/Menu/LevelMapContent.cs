/*
 * Joins the level catalogue to the posters purely by position and keeps the result as a fixed
 * list, made once when the class is initialised. Reordering the catalogue without reordering the
 * posters gives levels the wrong pictures.
 */
namespace Rampwreck.Game;

/// <summary>The ten levels of the level catalogue in map order, each with its poster.</summary>
public static class LevelMapContent
{
    /// <summary>
    /// One poster per level, in catalogue order. This field must stay above `Levels`: static
    /// initialisers run from top to bottom, and `Levels` reads the array at once, so it would
    /// otherwise still be null.
    /// </summary>
    private static readonly PosterLook[] posters =
    [
        new(new Color(0.16f, 0.4f, 0.8f), new Color(0.74f, 0.86f, 0.96f), new Color(0.3f, 0.52f, 0.24f), new Color(0.98f, 0.78f, 0.16f), PosterMotif.Ramp),
        new(new Color(0.22f, 0.3f, 0.62f), new Color(0.95f, 0.74f, 0.52f), new Color(0.55f, 0.46f, 0.32f), new Color(0.86f, 0.36f, 0.2f), PosterMotif.Towers),
        new(new Color(0.2f, 0.5f, 0.74f), new Color(0.86f, 0.93f, 0.97f), new Color(0.12f, 0.42f, 0.62f), new Color(0.94f, 0.44f, 0.12f), PosterMotif.Water),
        new(new Color(0.3f, 0.16f, 0.5f), new Color(0.98f, 0.56f, 0.38f), new Color(0.34f, 0.3f, 0.3f), new Color(0.98f, 0.84f, 0.2f), PosterMotif.Gap),
        new(new Color(0.08f, 0.46f, 0.66f), new Color(0.7f, 0.92f, 0.9f), new Color(0.36f, 0.6f, 0.28f), new Color(1f, 0.84f, 0.1f), PosterMotif.Coins),
        new(new Color(0.36f, 0.42f, 0.52f), new Color(0.78f, 0.8f, 0.82f), new Color(0.5f, 0.49f, 0.47f), new Color(0.9f, 0.15f, 0.1f), PosterMotif.Target),
        new(new Color(0.36f, 0.22f, 0.2f), new Color(0.98f, 0.66f, 0.3f), new Color(0.6f, 0.42f, 0.26f), new Color(0.25f, 0.62f, 0.3f), PosterMotif.Rotor),
        new(new Color(0.32f, 0.5f, 0.82f), new Color(0.82f, 0.88f, 0.96f), new Color(0.9f, 0.92f, 0.96f), new Color(0.22f, 0.22f, 0.25f), PosterMotif.Mountain),
        new(new Color(0.14f, 0.16f, 0.38f), new Color(0.92f, 0.52f, 0.4f), new Color(0.3f, 0.28f, 0.32f), new Color(0.78f, 0.2f, 0.18f), PosterMotif.Bridge),
        new(new Color(0.06f, 0.06f, 0.16f), new Color(0.86f, 0.3f, 0.22f), new Color(0.2f, 0.16f, 0.16f), new Color(1f, 0.6f, 0.1f), PosterMotif.MegaRamp),
    ];

    /// <summary>
    /// The index starts at 0, so the first level takes `posters[0]`, the ramp. A level beyond the
    /// last poster would throw here and make the whole class unusable, while a surplus poster would
    /// just be ignored.
    /// </summary>
    public static IReadOnlyList<LevelMapEntry> Levels { get; } =
        LevelCatalog.Levels.Select((level, index) => new LevelMapEntry(level, posters[index])).ToArray();
}
