/*
 * Supplies the wording of the levels as one table of `GameText` entries, each holding a key, the
 * English text and the Russian text. The private helpers `Name` and `Task` turn a level number
 * into such an entry, taking the key from the public `NameKey` and `TaskKey`, so code that asks
 * those two for a key gets exactly the one the table was filled with. The table is built once,
 * when the class is first initialised.
 */
namespace Rampwreck.Game;

/// <summary>The texts of the levels: each level's name and task, and the key hint of the level HUD, in English and Russian.</summary>
public static class LevelTexts
{
    /// <summary>
    /// A fixed key without a level number, since one hint serves all levels; the level HUD passes
    /// it to its key label.
    /// </summary>
    public const string Keys = "LevelKeys";

    /// <summary>
    /// Level 3 gives "Level3Name". The number isn't checked: one without an entry in the table
    /// still yields a key, but no text here stands behind it.
    /// </summary>
    public static string NameKey(int number) => $"Level{number}Name";

    public static string TaskKey(int number) => $"Level{number}Task";

    /// <summary>
    /// Numbers start at 1, and each level needs both a `Name` and a `Task` line under the same
    /// number.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new(Keys, "W/S throttle and brake · A/D steer · Space hand brake · C camera · T slow motion · Esc pause",
            "W/S газ и тормоз · A/D руль · Пробел ручник · C камера · T замедление · Esc пауза"),
        Name(1, "Long Jump", "Прыжок в длину"),
        Task(1, "Race down the ramp and jump the canal. Land past 40 m!", "Разгонись с горки и перепрыгни канал. Приземлись дальше 40 м!"),
        Name(2, "Tower Smash", "Крушитель башен"),
        Task(2, "Ram the crate towers with a chaser on your tail: knock down seven.", "Тарань башни из ящиков, за тобой погоня: снеси хотя бы семь."),
        Name(3, "Lake Flight", "Полёт над озером"),
        Task(3, "Fly out over the lake as far as you can: every metre is a point.", "Улети над озером как можно дальше: каждый метр — очко."),
        Name(4, "Canyon Gap", "Каньон"),
        Task(4, "Jump the canyon and beat the rival to the finish: it takes the bridge.", "Перепрыгни каньон и обгони соперника до финиша: он едет по мосту."),
        Name(5, "Island Hops", "Острова"),
        Task(5, "Hop from island to island over the sea and reach the finish.", "Прыгай с острова на остров над морем и доберись до финиша."),
        Name(6, "Bullseye", "В яблочко"),
        Task(6, "Land on the target: ease off, at full speed you fly over it.", "Приземлись на мишень: сбавь газ, на полной скорости перелетишь."),
        Name(7, "Drone Hunt", "Охота на дрон"),
        Task(7, "A cargo drone crosses the bridge: ram it before it gets away.", "Грузовой дрон пересекает мост: тарань его, пока он не улетел."),
        Name(8, "Mountain Run", "Горный спуск"),
        Task(8, "Race down the mountain road over three jumps to the finish.", "Мчись по горной дороге через три трамплина к финишу."),
        Name(9, "Stunt Park", "Трюковой парк"),
        Task(9, "Smash through the crate wall, jump the pits and reach the finish.", "Пробей стену из ящиков, перелети ямы и доберись до финиша."),
        Name(10, "Mega Ramp", "Мегатрамплин"),
        Task(10, "Take the giant ramp, clear the bay and land on the far shore.", "Взлети с мегатрамплина, перелети залив и сядь на том берегу."),
    ];

    private static GameText Name(int number, string english, string russian) => new(NameKey(number), english, russian);

    /// <summary>
    /// Argument order matters: English comes before Russian, and swapping them would still compile.
    /// </summary>
    private static GameText Task(int number, string english, string russian) => new(TaskKey(number), english, russian);
}
