namespace Rampwreck.Game;

/// <summary>The cars every level's spawner offers: the game's cars in the shop's order, each with the player's rig.</summary>
public static class LevelCars
{
    public static IReadOnlyList<Template> Templates { get; } = GameCars.All.Select(car => PlayerCarTemplate.Of(car.Template)).ToArray();
}
