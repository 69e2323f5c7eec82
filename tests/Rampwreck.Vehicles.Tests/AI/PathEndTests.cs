/*
 * Lets each path driver run off the end of an open path and checks that it parks the car. There
 * are two waits: one until the driver reports the end, one until the car stands still.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.AI;

public class PathEndTests
{
    public static TheoryData<string, Func<CarController, PositioningAIControl>> Drivers => new()
    {
        { "race", car => AIScene.Drive<RaceAIControl>(car, null) },
        { "drift", car => AIScene.Drive<DriftAIControl>(car, null) },
    };

    [Theory]
    [MemberData(nameof(Drivers))]
    public void At_the_end_of_an_open_path_the_driver_stops_the_car_with_the_hand_brake(string kind, Func<CarController, PositioningAIControl> drive)
    {
        using var scene = new AIScene();
        // The settings asset must match the kind of driver, as the driver is given none and takes
        // the path's.
        var path = AIScene.Straight(60f, speedLimit: 15f, config: kind == "race" ? new RaceAIConfigAsset() : new DriftAIConfigAsset());
        var car = AIScene.Car(Vector3.Zero);
        var driver = drive(car);
        scene.RunUntil("the driver reaches the end of the path", () => driver.Finished, 30f, () => $"{driver.ProgressDistance:0.0} of {path.Length} m");
        // The car must still be moving here, or the wait below would pass without any braking.
        Assert.True(car.CurrentSpeed > 5f);
        scene.RunUntil("the car comes to rest", () => car.CurrentSpeed < 0.1f, 10f, () => $"{car.CurrentSpeed:0.00} m/s");
        Assert.Equal((true, 0f, 0f, 0f), (driver.HandBrake, driver.Acceleration, driver.BrakeReverse, driver.Horizontal));
        Assert.InRange(car.transform.position.Z, 55f, 100f);
    }
}
