namespace Rampwreck.Game.Tests.Helpers;

/// <summary>The game's cars as theory rows, named so a failure says which car it was.</summary>
internal static class GameCarCases
{
    public static TheoryData<string> Names => new(GameCars.All.Select(car => car.Name));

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
