/*
 * Checks that CarCabinDetail switches the renderers in its Parts on and off with the camera's
 * distance from the car. Each test spawns a car, places a camera behind it, runs the scene briefly
 * and then reads the enabled flags.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarCabinDetailTests
{
    /// <summary>Where the camera stands (m behind the car; null for no camera) and whether the cabin is furnished.</summary>
    public static readonly TheoryData<float?, bool> Cameras = new()
    {
        { null, true },
        { 0f, true },
        { 6f, true },
        { CarCabinDetail.DrawDistance - 1f, true },
        { CarCabinDetail.DrawDistance + 1f, false },
        { 120f, false },
    };

    /// <summary>
    /// The rows a metre either side of DrawDistance pin down the switch, and the null row shows
    /// that a car without a camera stays furnished. The camera also stands 1.5 m up, so 6 m behind
    /// is about 6.2 m away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_seats_steering_wheel_and_dashboard_are_drawn_only_with_a_camera_near_the_car(float? cameraBehind, bool furnished)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        if (cameraBehind is { } behind)
            new GameObject("Camera").AddComponent<Camera>().transform.position = car.transform.position + new Vector3(0f, 1.5f, -behind);

        scene.Run(0.1f);

        var parts = car.GetComponent<CarCabinDetail>()!.Parts;
        Assert.Equal(["Interior", "Steering wheel", "Speedometer pointer", "Rev counter pointer", "Dashboard board"], parts.Select(part => part.name));
        Assert.All(parts, part => Assert.Equal(furnished, part.enabled));
    }

    [Fact]
    public void The_cabin_is_furnished_again_when_the_camera_comes_back()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var parts = car.GetComponent<CarCabinDetail>()!.Parts;

        camera.transform.position = car.transform.position + new Vector3(0f, 2f, -2f * CarCabinDetail.DrawDistance);
        scene.Run(0.1f);
        // ToArray takes the flags now; a lazy Select would read them in the assertion, after the
        // camera has come back.
        var farAway = parts.Select(part => part.enabled).ToArray();
        camera.transform.position = car.transform.position + new Vector3(0f, 2f, -5f);
        scene.Run(0.1f);

        Assert.All(farAway, Assert.False);
        Assert.All(parts, part => Assert.True(part.enabled));
    }
}
