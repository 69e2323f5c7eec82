/*
 * Checks the two ways CarDistantDetail saves drawing as the camera moves off: the renderers in
 * Furnishings are disabled, and the mesh filters in Swaps change from their Near mesh to their Far
 * one. Each test places a camera behind a spawned car, runs the scene for a moment and compares
 * both lists with the expected state.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarDistantDetailTests
{
    /// <summary>Where the camera stands (m behind the car; null for no camera) and whether the cabin is furnished.</summary>
    public static readonly TheoryData<float?, bool> Cameras = new()
    {
        { null, true },
        { 0f, true },
        { 6f, true },
        { CarDistantDetail.DrawDistance - 1f, true },
        { CarDistantDetail.DrawDistance + 1f, false },
        { 120f, false },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_seats_steering_wheel_dashboard_and_wheel_spokes_are_drawn_only_with_a_camera_near_the_car(float? cameraBehind, bool furnished)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        if (cameraBehind is { } behind)
            new GameObject("Camera").AddComponent<Camera>().transform.position = car.transform.position + new Vector3(0f, 1.5f, -behind);

        scene.Run(0.1f);

        var detail = car.GetComponent<CarDistantDetail>()!;
        Assert.Equal(["Interior", "Steering wheel", "Speedometer pointer", "Rev counter pointer", "Dashboard board"], detail.Furnishings.Select(part => part.name));
        Assert.All(detail.Furnishings, part => Assert.Equal(furnished, part.enabled));
        // Compared in order, so there must be one swap per wheel, listed as car.Wheels lists them.
        Assert.Equal(car.Wheels.Select(wheel => wheel.name + " model"), detail.Swaps.Select(swap => swap.Filter.name));
        // Assert.Same compares references: the filter must hold the very mesh stored in the swap,
        // not an equal copy.
        Assert.All(detail.Swaps, swap => Assert.Same(furnished ? swap.Near : swap.Far, swap.Filter.sharedMesh));
        // The far mesh needs fewer than half the near one's triangles: against 1000, 499 passes
        // and 500 fails.
        Assert.All(detail.Swaps, swap => Assert.True(MeshTriangles.Count(swap.Far) * 2 < MeshTriangles.Count(swap.Near), "the far wheel is the plain one"));
    }

    [Fact]
    public void The_detail_comes_back_with_the_camera()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var detail = car.GetComponent<CarDistantDetail>()!;

        camera.transform.position = car.transform.position + new Vector3(0f, 2f, -2f * CarDistantDetail.DrawDistance);
        scene.Run(0.1f);
        var farAway = detail.Furnishings.Select(part => part.enabled).ToArray();
        // Both snapshots must be taken before the camera moves back, since the next run changes
        // the same renderers and filters.
        var farWheels = detail.Swaps.Select(swap => swap.Filter.sharedMesh).ToArray();
        camera.transform.position = car.transform.position + new Vector3(0f, 2f, -5f);
        scene.Run(0.1f);

        Assert.All(farAway, Assert.False);
        Assert.Equal(detail.Swaps.Select(swap => swap.Far), farWheels);
        Assert.All(detail.Furnishings, part => Assert.True(part.enabled));
        Assert.All(detail.Swaps, swap => Assert.Same(swap.Near, swap.Filter.sharedMesh));
    }
}
