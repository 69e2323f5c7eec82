/*
 * Writes the random outcomes of two cars as strings and compares them between seeded runs.
 * Outcomes builds a fresh scene for a seed, spawns both cars and lets Backfires or StartFailures
 * provoke one chance after another, so equal strings mean that the draws were repeated.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.Api;

/// <summary>The run's seed decides every car's backfires and a damaged engine's failed starts, each car on its own stream.</summary>
public class CarRandomTests
{
    /// <summary>
    /// Long enough to rule out a lucky match: at even odds, two independent strings agree with a
    /// chance of 1 in 2 to the power of 48.
    /// </summary>
    private const int Draws = 48;

    public enum Chance
    {
        Backfire,
        StartFailure,
    }

    [Theory]
    [InlineData(Chance.Backfire)]
    [InlineData(Chance.StartFailure)]
    public void The_same_seed_repeats_each_cars_draws_and_another_seed_changes_them(Chance chance)
    {
        var first = Outcomes(7, chance);
        var again = Outcomes(7, chance);
        var otherSeed = Outcomes(8, chance);

        Assert.Equal(first, again);
        Assert.NotEqual(first[0], otherSeed[0]);
        Assert.NotEqual(first[1], otherSeed[1]);
        Assert.NotEqual(first[0], first[1]);
    }

    /// <summary>What each of two cars drew, one character per chance taken ('x' when it came up).</summary>
    private static string[] Outcomes(ulong seed, Chance chance)
    {
        using var scene = new DrivingScene(seed: seed);
        var cars = new[] { scene.SpawnCar(), scene.SpawnCar(position: new Vector3(5f, 0f, 0f)) };
        scene.Run(0.2f);
        return cars.Select(car => chance == Chance.Backfire ? Backfires(car) : StartFailures(scene, car)).ToArray();
    }

    private static string Backfires(CarController car)
    {
        car.Engine.ProbabilityBackfire = 0.5f;
        // With no change time, both shifts of a round can follow each other without running the
        // scene in between.
        car.Gearbox.ChangeUpGearTime = 0f;
        car.Gearbox.ChangeDownGearTime = 0f;
        var fired = false;
        car.BackFireAction += () => fired = true;
        var outcomes = new char[Draws];
        for (var i = 0; i < Draws; i++)
        {
            fired = false;
            car.NextGear();
            car.PrevGear();
            outcomes[i] = fired ? 'x' : '.';
        }
        return new string(outcomes);
    }

    private static string StartFailures(DrivingScene scene, CarController car)
    {
        var engine = car.EngineDamageableObject!;
        // Half the health leaves the engine damaged but alive; a dead one would never start and
        // would fill the string with 'x'.
        engine.SetDamage(engine.InitHealth / 2f);
        var outcomes = new char[Draws];
        for (var i = 0; i < Draws; i++)
        {
            car.StopEngine();
            car.StartEngine();
            // The wait must outlast the cranking, or an engine still turning over would be counted
            // as a failed start.
            scene.Run(car.StartEngineDellay + 0.1f);
            outcomes[i] = car.EngineIsOn ? '.' : 'x';
        }
        return new string(outcomes);
    }
}
