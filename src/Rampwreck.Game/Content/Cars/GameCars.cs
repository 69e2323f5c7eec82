namespace Rampwreck.Game;

/// <summary>
/// The cars of the game (the last of them a two-wheeler), in the order the shop shows them and the levels spawn them by index. The first is every
/// player's from the start; each of the others costs about as much as the runs it takes to earn it.
/// </summary>
public static class GameCars
{
    public static IReadOnlyList<GameCar> All { get; } =
    [
        new(HatchbackTemplate.Name, HatchbackTemplate.Template, 115f, 180f, 0),
        new(SedanTemplate.Name, SedanTemplate.Template, 149f, 201f, 1500),
        new(PickupTemplate.Name, PickupTemplate.Template, 206f, 181f, 3000),
        new(MuscleCarTemplate.Name, MuscleCarTemplate.Template, 402f, 254f, 6000),
        new(SportsCarTemplate.Name, SportsCarTemplate.Template, 323f, 270f, 10000),
        // Last, so the indices saved for the cars before it (selected car, bought cars) still mean the same cars.
        new(BikeTemplate.Name, BikeTemplate.Template, 64f, 260f, 12000, TwoWheeled: true),
    ];
}
