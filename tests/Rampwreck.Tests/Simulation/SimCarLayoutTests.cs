/*
 * Runs the sim in this process with the largest number of cars the command allows, then searches
 * the same runtime for the cars and counts their grounded wheels. The runtime belongs to the test
 * instance and must outlive the run, because the cars are inspected afterwards.
 */
using Rampwreck.Cli;
using Rampwreck.Commands;
using Rampwreck.Simulation;
using Rampwreck.Vehicles;

namespace Rampwreck.Tests.Simulation;

/// <summary>However many cars a run asks for, every one of them starts on the ground.</summary>
public sealed class SimCarLayoutTests : IDisposable
{
    private readonly Runtime runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral);

    [Fact]
    public void The_largest_number_of_cars_all_stand_on_the_flat_ground_after_half_a_second()
    {
        var options = new SimOptions("flat", 0, 0.5f, InputScript.Empty, 0f, 0f, 1UL, null, SimCommand.MaximumCars);

        new SimRunner(options).Run(runtime, null);

        var cars = Vantor.Object.FindObjectsOfType<CarController>();
        Assert.Equal(SimCommand.MaximumCars, cars.Length);
        var off = cars.Where(car => car.Wheels.Count(wheel => wheel.IsGrounded) < 4).Select(car => car.transform.position).ToList();
        // The message is built even when the list is empty, so it needs FirstOrDefault: First
        // would throw on success.
        Assert.True(off.Count == 0, $"{off.Count} cars are not on their four wheels, for example at {off.FirstOrDefault()}.");
    }

    public void Dispose() => runtime.Dispose();
}
