/*
 * Checks where a dashboard's speed and revolution needles point while the car drives, after Kill,
 * after disabling, and when no car is above it. Dashboard hangs a configured panel below a spawned
 * car, and running the scene lets the panel move its needles. Expected angles follow one linear
 * scale, 30 degrees at rest and 210 more at full scale, which AssertPointsAt compares with a
 * needle's local rotation.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Damage;

/// <summary>The instrument panel's needles follow the car, freeze when it is destroyed and rest when it is switched off.</summary>
public sealed class DashboardInsideCarTests : IDisposable
{
    private readonly DrivingScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(70f)]
    [InlineData(0f)]
    public void The_needles_show_speed_and_revolutions_over_their_scales(float maxSpeed)
    {
        var car = scene.SpawnCar(speed: 20f);
        var dashboard = Dashboard(car, maxSpeed);
        scene.Run(0.1f);

        // At speed 20 on a scale of 70 the needle stands at 30 + 210 × 20 / 70 = 90 degrees. A
        // scale of zero has no share to compute and must leave it at 30.
        var speedShare = maxSpeed == 0f ? 0f : car.CurrentSpeed / maxSpeed;
        AssertPointsAt(dashboard.SpeedArrow!, 30f + 210f * speedShare);
        AssertPointsAt(dashboard.RPMArrow!, 30f + 210f * car.EngineRPM / car.Engine.MaxRPM);
    }

    [Fact]
    public void A_destroyed_dashboard_keeps_its_needles_where_they_were()
    {
        var car = scene.SpawnCar(speed: 20f);
        var dashboard = Dashboard(car, 70f);
        scene.Run(0.1f);
        dashboard.Kill();
        var frozen = (dashboard.SpeedArrow!.localRotation, dashboard.RPMArrow!.localRotation);
        // Braking changes the speed, so a needle still following the car would move; the speed
        // check below proves that the car did slow down.
        scene.Control.BrakeReverse = 1f;
        scene.Run(1f);

        Assert.True(car.CurrentSpeed < 15f);
        Assert.Equal(frozen, (dashboard.SpeedArrow.localRotation, dashboard.RPMArrow.localRotation));
    }

    [Fact]
    public void A_switched_off_dashboard_rests_both_needles_at_their_minimum()
    {
        var car = scene.SpawnCar(speed: 20f);
        var dashboard = Dashboard(car, 70f);
        scene.Run(0.1f);
        // No step runs between this and the checks, so the needles must return as part of the
        // disabling itself.
        dashboard.enabled = false;

        AssertPointsAt(dashboard.SpeedArrow!, 30f);
        AssertPointsAt(dashboard.RPMArrow!, 30f);
    }

    [Fact]
    public void A_dashboard_outside_a_car_reports_it_and_removes_itself()
    {
        var dashboard = new GameObject("Loose dashboard").AddComponent<DashboardInsideCar>();
        scene.Run(0.04f);

        Assert.Contains("Car in parent not found", scene.Errors);
        // The whole game object goes, not just the component.
        Assert.True(dashboard.gameObject.IsDestroyed);
    }

    private static DashboardInsideCar Dashboard(CarController car, float maxSpeed)
    {
        var panel = new GameObject("Test dashboard");
        // Kept inactive until its fields are filled, so that the component does not start up
        // without its needles and scale.
        panel.SetActive(false);
        panel.transform.SetParent(car.transform, false);
        var dashboard = panel.AddComponent<DashboardInsideCar>();
        dashboard.MaxSpeed = maxSpeed;
        dashboard.SpeedArrow = Needle("Speed needle", panel.transform);
        dashboard.RPMArrow = Needle("Rev needle", panel.transform);
        panel.SetActive(true);
        return dashboard;
    }

    private static Transform Needle(string name, Transform parent)
    {
        var needle = new GameObject(name).transform;
        needle.SetParent(parent, false);
        return needle;
    }

    /// <summary>
    /// Compares rotations by the angle between them, which avoids trouble with Euler angles that
    /// wrap round; Euler values serve only the message.
    /// </summary>
    private static void AssertPointsAt(Transform needle, float degrees) =>
        Assert.True(Quat.Angle(needle.localRotation, Quat.AngleAxis(degrees, Vector3.UnitZ)) < 0.5f,
            $"{needle.name} is at {Quat.EulerAngles(needle.localRotation).Z:0.0}°, expected {degrees:0.0}°");
}
