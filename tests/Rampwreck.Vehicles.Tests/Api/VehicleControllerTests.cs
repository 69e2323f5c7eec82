using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Api;

public class VehicleControllerTests
{
    [Theory]
    [InlineData(0f, 0.05f, 0f, 0)]
    [InlineData(0f, 0.9f, 0f, 0)]
    [InlineData(0f, 10f, 0f, 1)]
    [InlineData(10f, 0f, 90f, -1)]
    [InlineData(-10f, 0.5f, -87.14f, 1)]
    [InlineData(0f, -10f, 180f, -1)]
    [InlineData(5f, 5f, 45f, 1)]
    public void Velocity_angle_and_direction_follow_the_horizontal_velocity(float right, float forward, float angle, int direction)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Run(0.5f);
        car.RB.useGravity = false;
        car.RB.velocity = new Vector3(right, 0f, forward);
        car.Wheels.ToList().ForEach(wheel => wheel.WheelCollider.enabled = false);
        scene.Run(DrivingScene.Step);

        Assert.Equal(angle, MathF.Abs(angle) == 180f ? MathF.Abs(car.VelocityAngle) : car.VelocityAngle, 0.5f);
        Assert.Equal(direction, car.VehicleDirection);
    }

    [Theory]
    [InlineData(MeasurementSystem.KM, 36f)]
    [InlineData(MeasurementSystem.Mile, 22.3694f)]
    public void Speed_per_hour_uses_the_settings_units(MeasurementSystem system, float expected)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(10f);
        B.GameSettings.EnumMeasurementSystem = system;
        scene.Run(DrivingScene.Step);
        Assert.Equal(expected, car.SpeedInHour * 10f / car.CurrentSpeed, 0.01f);
    }

    [Fact]
    public void Creation_measures_the_body_and_adds_a_trigger_box_on_the_ai_layer()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var blueprint = HatchbackTemplate.Blueprint;
        Assert.Equal(blueprint.BodySize.Z, car.Size, 0.05f);
        Assert.InRange(car.Bounds.size.X, blueprint.BodySize.X, blueprint.BodySize.X + 0.3f);

        var detection = car.transform.Find(VehicleController.AiDetectionColliderName)!;
        var box = detection.GetComponent<Vantor.Physics.BoxCollider>()!;
        Assert.True(box.isTrigger);
        Assert.Equal(VehicleContent.AiDetectionLayer, detection.gameObject.layer);
        Assert.Equal(car.Bounds.size, box.size);
        Assert.Single(car.BaseViews);
        Assert.Equal(blueprint.CenterOfMass, car.RB.centerOfMass);
    }

    [Fact]
    public void A_vehicle_counts_as_not_visible_before_the_first_check()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Run(0.4f);
        Assert.False(car.VehicleIsVisible);
    }

    [Fact]
    public void Reset_stands_a_car_on_its_roof_upright_two_metres_higher_with_its_heading_and_no_motion()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var events = new List<string>();
        car.BeforeResetVehicleAction += () => events.Add("before");
        car.AfterResetVehicleAction += () => events.Add("after");
        car.transform.SetPositionAndRotation(new Vector3(3f, 1.5f, 4f), Quat.Euler(0f, 70f, 180f));
        car.RB.velocity = new Vector3(1f, 2f, 3f);
        car.RB.angularVelocity = new Vector3(1f, 0f, 0f);

        car.ResetVehicle();

        Assert.Equal(["before", "after"], events);
        Assert.Equal(new Vector3(3f, 3.5f, 4f), car.transform.position);
        Assert.Equal(0f, Quat.Angle(Quat.Euler(0f, 70f, 0f), car.transform.rotation), 0.5f);
        Assert.Equal(Vector3.Zero, car.RB.velocity);
        Assert.Equal(Vector3.Zero, car.RB.angularVelocity);
        Assert.Equal(0, car.CurrentGear);
        Assert.Equal(car.MinRPM, car.EngineRPM);

        scene.Run(3f);
        Assert.True(car.VehicleIsGrounded);
        Assert.True(car.transform.up.Y > 0.99f);
    }

    [Fact]
    public void Restore_without_a_damage_controller_logs_and_changes_nothing()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        Vantor.Object.DestroyImmediate(car.GetComponent<VehicleDamageController>());
        car.RestoreVehicle();
        Assert.True(scene.Log.Contains(LogType.Error, "VehicleDamageController component not found"));
    }

    [Fact]
    public void Collisions_are_relayed_when_they_begin_and_while_they_last()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(8f);
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0f, 1f, 8f);
        wall.AddComponent<Vantor.Physics.BoxCollider>().size = new Vector3(10f, 2f, 1f);
        var begunBy = new Dictionary<Vantor.Physics.Collider, int>();
        int lasting = 0;
        car.CollisionAction += (vehicle, collision) =>
        {
            Assert.Same(car, vehicle);
            if (collision.gameObject == wall && collision.contactCount > 0)
            {
                var own = collision.GetContact(0).thisCollider;
                begunBy[own] = begunBy.GetValueOrDefault(own) + 1;
            }
        };
        car.CollisionStayAction += (_, collision) => lasting += collision.gameObject == wall ? 1 : 0;
        scene.Control.Acceleration = 0.3f;
        scene.Run(3f);
        // Bumper, body and bonnet touch the wall each on their own; the car keeps pushing, so a part may bounce off and
        // touch again: every touch begins once and then lasts.
        Assert.NotEmpty(begunBy);
        Assert.All(begunBy.Values, touches => Assert.InRange(touches, 1, 3));
        Assert.True(lasting > begunBy.Values.Sum());
        Assert.True(scene.StateIsFinite());
    }
}
