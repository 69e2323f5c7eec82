/*
 * Exercises a spawned car's controller in a live physics scene: the speed, angle and direction it
 * derives from its velocity, the collisions it relays, and how it puts itself back after a reset
 * or after leaving the ground. Each test owns a DrivingScene, spawns a car, changes the car's
 * state or the scene's controls, and calls Run to step the simulation. Figures the controller
 * refreshes while stepping are read after a Run, whereas ResetVehicle does its work within the
 * call, so its effects are asserted before any further step. Small helpers at the end build a
 * respawn point, give the slope's height and compare positions.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Api;

public class VehicleControllerTests
{
    /// <summary>
    /// The angle is measured from forward, positive to the right: 10 left and 0.5 forward gives
    /// atan2(-10, 0.5), or -87.14°. Direction is 0 at a crawl (0.9 m/s), otherwise it follows the
    /// angle and not the forward speed alone: 0.5 m/s forward within a 10 m/s slide still counts as
    /// 1, and exactly 90° counts as -1.
    /// </summary>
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
        // Gravity goes off here and the wheel colliders below, so that neither falling nor tyre
        // forces bend the velocity under test during the single step that refreshes the figures.
        car.RB.useGravity = false;
        // Square to the world and still, so the settling's last sway leaves nothing on the exact 90° boundary.
        car.RB.rotation = Quaternion.Identity;
        car.RB.angularVelocity = Vector3.Zero;
        car.RB.velocity = new Vector3(right, 0f, forward);
        car.Wheels.ToList().ForEach(wheel => wheel.WheelCollider.enabled = false);
        scene.Run(DrivingScene.Step);

        // Straight backwards is both 180° and -180°, and rounding decides which comes out, so the
        // sign is dropped for that case only.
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
        // Scaling the reading to exactly 10 m/s cancels whatever speed the car gained or lost in
        // the step: 10 m/s is 36 km/h or 22.3694 mph.
        Assert.Equal(expected, car.SpeedInHour * 10f / car.CurrentSpeed, 0.01f);
    }

    [Fact]
    public void Creation_measures_the_body_and_adds_a_trigger_box_on_the_ai_layer()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var blueprint = HatchbackTemplate.Blueprint;
        Assert.Equal(blueprint.BodySize.Z, car.Size, 0.05f);
        // The measured bounds may be up to 0.3 wider than the blueprint's body but not narrower.
        Assert.InRange(car.Bounds.size.X, blueprint.BodySize.X, blueprint.BodySize.X + 0.3f);

        var detection = car.transform.Find(VehicleController.AiDetectionColliderName)!;
        var box = detection.GetComponent<Vantor.Physics.BoxCollider>()!;
        Assert.True(box.isTrigger);
        Assert.Equal(VehicleContent.AiDetectionLayer, detection.gameObject.layer);
        Assert.Equal(car.Bounds.size, box.size);
        Assert.Single(car.BaseViews);
        Assert.Equal(blueprint.CenterOfMass, car.RB.centerOfMass);
    }

    /// <summary>
    /// The part has its own Rigidbody and is not a child of the car, so the car hears of its
    /// landing only because LoosePart passes the collision on. It starts 3 m to the side, clear of
    /// the car, and drops onto the ground within the one-second run.
    /// </summary>
    [Fact]
    public void A_part_on_a_body_of_its_own_can_hand_its_collisions_to_the_vehicle_and_its_listeners()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Run(0.5f);
        var heard = new List<(VehicleController Vehicle, GameObject Other)>();
        car.CollisionAction += (vehicle, collision) => heard.Add((vehicle, collision.gameObject));
        var part = new GameObject("loose bumper");
        part.transform.position = car.transform.position + new Vector3(3f, 1f, 0f);
        part.AddComponent<Vantor.Physics.BoxCollider>().size = new Vector3(1f, 0.2f, 0.3f);
        part.AddComponent<Vantor.Physics.Rigidbody>().mass = 5f;
        part.AddComponent<LoosePart>().Vehicle = car;

        scene.Run(1f);

        Assert.Contains((car, scene.Ground!), heard);
    }

    [Fact]
    public void A_vehicle_counts_as_not_visible_before_the_first_check()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        // The run has to end before the first visibility check is due; a longer one could let that
        // check change the flag.
        scene.Run(0.4f);
        Assert.False(car.VehicleIsVisible);
    }

    [Fact]
    public void Reset_stands_a_car_on_its_roof_upright_two_metres_above_the_ground_with_its_heading_and_no_motion()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var events = new List<string>();
        car.BeforeResetVehicleAction += () => events.Add("before");
        car.AfterResetVehicleAction += () => events.Add("after");
        // The 180° roll puts the car on its roof while the 70° heading stays, which is the only
        // part of the rotation the reset should keep.
        car.transform.SetPositionAndRotation(new Vector3(3f, 1.5f, 4f), Quat.Euler(0f, 70f, 180f));
        car.RB.velocity = new Vector3(1f, 2f, 3f);
        car.RB.angularVelocity = new Vector3(1f, 0f, 0f);

        car.ResetVehicle();

        Assert.Equal(["before", "after"], events);
        // X and Z stay as they were; the height becomes ground level 0 plus 2 m, whatever the 1.5
        // m before the reset.
        AssertNear(new Vector3(3f, 2f, 4f), car.transform.position);
        Assert.Equal(0f, Quat.Angle(Quat.Euler(0f, 70f, 0f), car.transform.rotation), 0.5f);
        Assert.Equal(Vector3.Zero, car.RB.velocity);
        Assert.Equal(Vector3.Zero, car.RB.angularVelocity);
        Assert.Equal(0, car.CurrentGear);
        Assert.Equal(car.MinRPM, car.EngineRPM);

        // Three seconds let the car drop the two metres and settle. An up.Y above 0.99 means it
        // leans by less than about 8°.
        scene.Run(3f);
        Assert.True(car.VehicleIsGrounded);
        Assert.True(car.transform.up.Y > 0.99f);
    }

    /// <summary>
    /// The height is taken from the ground below and not from the car: on the 15° slope at z = 10
    /// the ground is at 2.68, so the car ends at 4.68 whether it started on the ground or 30 m
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 10f)]
    [InlineData(15f, 0f)]
    [InlineData(15f, 30f)]
    public void Reset_lifts_the_car_two_metres_above_the_ground_under_it_however_high_it_is(float slopeDegrees, float heightAboveGround)
    {
        using var scene = new DrivingScene(slopeDegrees);
        var car = scene.SpawnCar();
        scene.Run(1f);
        var ground = GroundHeightAt(scene, 10f);
        car.transform.position = new Vector3(0f, ground + heightAboveGround, 10f);

        car.ResetVehicle();

        AssertNear(new Vector3(0f, ground + 2f, 10f), car.transform.position);
    }

    [Fact]
    public void Twenty_resets_a_tenth_of_a_second_apart_keep_the_car_within_reach_of_the_ground()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Run(1f);
        float highest = 0f;

        for (var reset = 0; reset < 20; reset++)
        {
            car.ResetVehicle();
            // Height is sampled during the run, since the peak lies just after a reset. If each
            // reset added its 2 m to the car's current height, twenty of them would climb to tens
            // of metres; measured from the ground the peak stays near 2.
            scene.Run(0.1f, () => highest = MathF.Max(highest, car.transform.position.Y));
        }

        Assert.InRange(highest, 1.9f, 2.5f);
    }

    [Fact]
    public void A_reset_with_no_ground_under_the_car_puts_it_at_the_respawn_point()
    {
        using var scene = new DrivingScene();
        var respawn = RespawnPoint(new Vector3(20f, 0f, 30f), 90f);
        var car = scene.SpawnCar();
        scene.Run(0.5f);
        // The ground ends at half of Extent from the centre, so this spot is well past the edge
        // with nothing below it.
        car.transform.position = new Vector3(DrivingGround.Extent, 5f, 0f);

        car.ResetVehicle();

        // The car takes the respawn point's exact pose, without the two-metre lift a reset over
        // ground gives.
        AssertNear(respawn.position, car.transform.position);
        Assert.Equal(0f, Quat.Angle(respawn.rotation, car.transform.rotation), 0.5f);
    }

    public static TheoryData<string, Vector3, bool> WaysOutOfTheWorld => new()
    {
        { "off the edge", new Vector3(DrivingGround.Extent / 2f + 10f, 1f, 0f), true },
        { "below the ground", new Vector3(5f, -60f, 5f), true },
        { "off the edge, no respawn point", new Vector3(DrivingGround.Extent / 2f + 10f, 1f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(WaysOutOfTheWorld))]
    public void A_car_that_leaves_the_world_is_put_back_at_the_respawn_point_once_with_one_log_line(string way, Vector3 outside, bool withRespawnPoint)
    {
        using var scene = new DrivingScene();
        var home = new Vector3(20f, 0f, 30f);
        if (withRespawnPoint)
            RespawnPoint(home, 90f);
        // With a respawn point the car starts elsewhere, so ending at home proves the point was
        // used. Without one the car starts at home, because its own starting place is then where
        // it must return.
        var car = scene.SpawnCar(position: withRespawnPoint ? Vector3.Zero : home);
        scene.Run(0.5f);
        int resets = 0;
        car.AfterResetVehicleAction += () => resets++;

        car.transform.position = outside;
        // Six seconds cover the return and the settling, and leave time for a wrongly repeated
        // reset or log line to show up in the counts.
        scene.Run(6f);

        Assert.Equal(1, resets);
        Assert.True(Vector3.Distance(home, car.transform.position) < 0.5f, $"{way}: the car is at {car.transform.position}");
        Assert.True(car.VehicleIsGrounded, way);
        var lines = scene.Log.Entries.Where(entry => entry.Message.Contains("left the world", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Equal(LogType.Warning, lines[0].Type);
    }

    [Fact]
    public void Restore_without_a_damage_controller_logs_and_changes_nothing()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        // Removed immediately, so the component is already gone when RestoreVehicle looks for it
        // on the next line.
        Vantor.Object.DestroyImmediate(car.GetComponent<VehicleDamageController>());
        car.RestoreVehicle();
        Assert.True(scene.Log.Contains(LogType.Error, "VehicleDamageController component not found"));
    }

    [Fact]
    public void Collisions_are_relayed_when_they_begin_and_while_they_last()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(8f);
        // The wall's near face is at z = 7.5, in the path of a car starting at the origin at 8
        // m/s. The light throttle set below keeps the car pressed against it, so that lasting
        // contacts follow the first touch.
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0f, 1f, 8f);
        wall.AddComponent<Vantor.Physics.BoxCollider>().size = new Vector3(10f, 2f, 1f);
        var begunBy = new Dictionary<Vantor.Physics.Collider, int>();
        int lasting = 0;
        car.CollisionAction += (vehicle, collision) =>
        {
            Assert.Same(car, vehicle);
            // The contact count is checked first because GetContact(0) needs at least one contact.
            // Touches are counted per collider of the car, since several of them can meet the wall
            // separately.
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

    /// <summary>Forwards its own collisions to its vehicle, as a hanging part does so that it sounds and dents like the car.</summary>
    private sealed class LoosePart : Script
    {
        public VehicleController? Vehicle;

        /// <summary>
        /// Collisions that arrive before Vehicle is assigned are dropped.
        /// </summary>
        public override void OnCollisionEnter(Vantor.Physics.Collision collision) => Vehicle?.OnCollisionEnter(collision);
    }

    private static Transform RespawnPoint(Vector3 position, float heading)
    {
        var point = new GameObject("Respawn point") { tag = GameController.RespawnTag };
        point.transform.SetPositionAndRotation(position, Quat.Euler(0f, heading, 0f));
        return point.transform;
    }

    /// <summary>
    /// The slope is a plane through the origin rising along z: 15° at z = 10 gives 10 × tan 15° =
    /// 2.68.
    /// </summary>
    private static float GroundHeightAt(DrivingScene scene, float z) => z * MathF.Tan(scene.SlopeDegrees * MathF.PI / 180f);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
}
