namespace Rampwreck.Game;

/// <summary>The cars every level's spawner offers, in the shop's order, each with the player's rig.</summary>
public static class LevelCars
{
    public static IReadOnlyList<Template> Templates { get; } = [PlayerCarTemplate.Of(HatchbackTemplate.Blueprint)];
}
