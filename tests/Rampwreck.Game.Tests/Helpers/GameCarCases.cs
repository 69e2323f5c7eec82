namespace Rampwreck.Game.Tests.Helpers;

/// <summary>The game's cars as theory rows, named so a failure says which car it was.</summary>
internal static class GameCarCases
{
    /// <summary>The four-wheeled cars, each built from a blueprint with a car's body, glass, lamps and sound.</summary>
    public static TheoryData<string> Names => new(GameCars.All.Where(car => !car.TwoWheeled).Select(car => car.Name));

    /// <summary>Every vehicle of the shop, the bike too.</summary>
    public static TheoryData<string> Vehicles => new(GameCars.All.Select(car => car.Name));

    /// <summary>The blueprint each of the game's cars is built from.</summary>
    public static CarBlueprint BlueprintOf(string name) =>
        new[] { HatchbackTemplate.Blueprint, SedanTemplate.Blueprint, PickupTemplate.Blueprint, MuscleCarTemplate.Blueprint, SportsCarTemplate.Blueprint }
            .Single(blueprint => blueprint.Name == name);

    public static int IndexOf(string name)
    {
        for (var i = 0; i < GameCars.All.Count; i++)
        {
            if (GameCars.All[i].Name == name)
                return i;
        }
        throw new ArgumentException($"The game has no car named {name}.", nameof(name));
    }
}
