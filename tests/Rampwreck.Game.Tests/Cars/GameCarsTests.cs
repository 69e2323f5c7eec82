/*
 * Checks the shop's list of vehicles against the game itself: prices, unique names, the templates
 * the game settings offer, and the stated horsepower. The power test spawns each vehicle, bike
 * included, and scans its engine's torque curve for the peak.
 */
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.Cars;

/// <summary>The one list of cars the shop and the levels share, and the truth of what the shop says about each.</summary>
public sealed class GameCarsTests
{
    /// <summary>Mechanical horsepower, W.</summary>
    private const float Horsepower = 745.7f;

    public static TheoryData<string> Cars => GameCarCases.Vehicles;

    [Fact]
    public void Five_or_more_cars_with_the_first_owned_and_each_later_one_dearer_are_the_vehicles_the_levels_spawn()
    {
        using var scene = new DrivingScene();
        var cars = GameCars.All;

        Assert.True(cars.Count >= 5, $"The game has {cars.Count} cars.");
        Assert.Equal(0, cars[0].Price);
        // Zipping the list with itself shifted by one compares neighbours, so prices must rise
        // strictly along the whole list.
        Assert.All(cars.Zip(cars.Skip(1)), pair => Assert.True(pair.Second.Price > pair.First.Price, $"{pair.Second.Name} should cost more than {pair.First.Name}."));
        Assert.Equal(cars.Count, cars.Select(car => car.Name).Distinct().Count());
        Assert.Equal(cars.Select(car => car.Template), B.GameSettings.AvailableVehicles);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_shop_shows_the_peak_power_of_the_engine(string name)
    {
        using var scene = new DrivingScene();
        var engine = scene.SpawnCar(GameCarCases.IndexOf(name)).Engine;
        float peak = 0f;
        // The curve is read in thousands of rpm, and π/30 turns rpm into radians per second, so
        // the product is in watts: 200 N·m at 3000 rpm is about 62,800 W, or 84 hp.
        for (float rpm = engine.MinRPM; rpm <= engine.MaxRPM; rpm += 10f)
            peak = MathF.Max(peak, engine.MaxMotorTorque * engine.MotorTorqueFromRpmCurve!.Evaluate(rpm / 1000f) * rpm * MathF.PI / 30f);

        Assert.Equal(peak / Horsepower, GameCars.All[GameCarCases.IndexOf(name)].HorsePower, 1f);
    }
}
