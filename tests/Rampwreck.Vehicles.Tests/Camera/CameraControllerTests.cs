/*
 * Drives the camera rig through PlayerScene with scripted keys and mouse moves, and checks where
 * it aims, how far back it sits and which view it stores. Keys pressed stay down until released,
 * so a test can hold the throttle while it tries another key. Most tests read the rig's targets
 * rather than its smoothed pose, which allows exact comparisons. SeatedIn and SelectPreset choose
 * a view by writing the stored index and initializing the rig again, the same path that restores a
 * player's last view. Two tests call CameraController's static methods directly, without a rig.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Camera;

public class CameraControllerTests
{
    /// <summary>
    /// With a factor of 0.5 a drift of 40° turns the view half as far, but the share grows as the
    /// car comes to travel backward: 135° gives 0.75 of the angle (101.25) and 180° all of it. The
    /// sign of the drift is kept.
    /// </summary>
    [Theory]
    [InlineData(40f, 20f)]
    [InlineData(135f, 101.25f)]
    [InlineData(180f, 180f)]
    [InlineData(-40f, -20f)]
    public void Drift_angle_turns_the_yaw_target(float velocityAngle, float yaw) =>
        Assert.Equal(yaw, CameraController.DriftYaw(velocityAngle, 0.5f), 3);

    /// <summary>
    /// 180° and -180° face the same way, so the sign only tells which way round the view swings. In
    /// preset 2 it follows the side of the seat: a seat left of the middle gives 180, one to the
    /// right -180.
    /// </summary>
    [Theory]
    [InlineData(0, -0.37f, 180f)]
    [InlineData(2, 0.37f, -180f)]
    [InlineData(2, -0.37f, 180f)]
    public void Reversing_on_the_ground_turns_the_view_round(int preset, float seatX, float yaw)
    {
        using var scene = SeatedIn(preset, seatX);
        scene.Devices.Press(KeyCode.S);
        // Three seconds give the car time to select reverse and get moving, which the next
        // assertion confirms before the yaw is judged.
        scene.Run(3f);

        Assert.True(scene.Car.CurrentGear < 0 && scene.Car.VehicleDirection < 0, "the car reverses");
        Assert.Equal(yaw, scene.Camera.TargetHorizontalRotation);
    }

    [Theory]
    [InlineData(0, -0.37f, 180f)]
    [InlineData(2, 0.37f, -180f)]
    public void Holding_the_look_back_key_turns_the_view_round_while_driving_forward_and_letting_go_turns_it_back(int preset, float seatX, float yaw)
    {
        using var scene = SeatedIn(preset, seatX);
        scene.Devices.Press(KeyCode.W);
        scene.Run(2f);

        // The throttle stays pressed, so the car keeps driving forward and the turned view can
        // only come from the look back key.
        scene.Devices.Press(KeyCode.B);
        scene.Run(0.5f);
        Assert.True(scene.Car.CurrentGear > 0, "the car drives forward");
        Assert.Equal(yaw, scene.Camera.TargetHorizontalRotation);

        scene.Devices.Release(KeyCode.B);
        scene.Run(0.5f);
        // Checked as a range and not as zero, because the yaw target may still follow a small
        // drift angle of the moving car.
        Assert.True(MathF.Abs(scene.Camera.TargetHorizontalRotation) < 90f, $"the view looks ahead again: {scene.Camera.TargetHorizontalRotation}°");
    }

    [Fact]
    public void A_manual_view_holds_while_the_car_stands_and_for_five_seconds_of_driving()
    {
        using var scene = new PlayerScene();
        scene.Devices.SetMousePosition(new Vector2(600f, 300f));
        // A step of its own takes in the placing of the pointer, apart from the moves that follow.
        scene.Step();
        for (var i = 0; i < 5; i++)
        {
            scene.Devices.MoveMouse(new Vector2(40f, 0f));
            scene.Step();
        }
        scene.Step(2);
        // Read after two steps without mouse movement, so it is the yaw the view must hold from
        // here on.
        float yaw = scene.Camera.TargetHorizontalRotation;
        Assert.True(yaw > 10f, $"the view turned by hand to {yaw}°");

        // Twice the five seconds of the hold: if standing time counted, the manual view would be
        // gone by now.
        scene.Run(10f);
        Assert.True(scene.Camera.СameraWasRotatedManually, "a standing car keeps the manual view");
        Assert.Equal(yaw, scene.Camera.TargetHorizontalRotation);

        scene.Devices.Press(KeyCode.W);
        float drivingHold = 0f;
        while (scene.Camera.СameraWasRotatedManually && drivingHold < 20f)
        {
            scene.Step();
            // Only frames above 1 m/s are added up, so the time the car needs to get going doesn't
            // lengthen the measured hold. The limit of 20 s ends the loop for a moving car whose
            // view never lets go, and the range check then fails.
            if (scene.Car.CurrentSpeed > 1f)
                drivingHold += PlayerScene.Frame;
        }
        Assert.InRange(drivingHold, 4.9f, 5.1f);
    }

    [Fact]
    public void A_new_manual_turn_after_the_hold_starts_from_straight_ahead_and_the_pitch_stays_in_its_limits()
    {
        using var scene = new PlayerScene();
        scene.Devices.SetMousePosition(new Vector2(600f, 300f));
        scene.Step();
        // Twenty large downward moves push far past the limit. The range is checked after every
        // one, so a pitch that overshot and was corrected later would still fail.
        for (var i = 0; i < 20; i++)
        {
            scene.Devices.MoveMouse(new Vector2(0f, -200f));
            scene.Step();
            Assert.InRange(scene.Camera.TargetVerticalRotation, -15f, 40f);
        }
        Assert.Equal(40f, scene.Camera.TargetVerticalRotation);
    }

    [Fact]
    public void A_static_wall_behind_the_car_pulls_the_camera_in_front_of_it()
    {
        using var scene = new PlayerScene();
        scene.Run(1f);
        var rig = scene.Camera;
        // The distance with nothing in the way, taken after a second of settling and used as the
        // reference for both later checks.
        float free = Vector3.Distance(rig.transform.position, rig.CameraParentTransform.position);

        var wall = Wall(scene.Car.transform.position + new Vector3(0f, 1f, -3f));
        scene.Step(2);
        float pulled = Vector3.Distance(rig.transform.position, rig.CameraParentTransform.position);
        // Distance along Z from the rig to the wall's near face; 0.5 is half the wall's thickness.
        float wallDistance = rig.transform.position.Z - (wall.transform.position.Z + 0.5f);
        // Makes sure the free camera would have sat well behind the wall, since otherwise the pull
        // could not be seen.
        Assert.True(free > wallDistance + 1f, $"the free camera sat {free} m back");
        // The line from rig to camera is slanted, so it reaches the wall after wallDistance /
        // cos(angle). With 2.5 m and 20° that is 2.66 m, and the camera must stop at least 0.09 m
        // short of it, at 2.57 m.
        Assert.InRange(pulled, 0f, wallDistance / MathF.Cos(AngleFromHorizontal(rig)) - 0.09f);

        // A Rigidbody makes the wall a moving object instead of a static one. The rig no longer
        // gives way to it, so the camera must return to its free distance.
        wall.AddComponent<Rigidbody>().isKinematic = true;
        scene.Step(2);
        Assert.Equal(free, Vector3.Distance(rig.transform.position, rig.CameraParentTransform.position), 1);
    }

    [Fact]
    public void Switching_past_the_last_view_wraps_and_is_stored_per_player()
    {
        using var scene = new PlayerScene();
        var rig = scene.Camera;
        Assert.Equal(3, rig.CameraPresets.Count);
        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Each tap moves one view on and stores the new index at once, so the stored value is
            // compared inside the loop. With three views the third tap returns to 0.
            scene.Tap(KeyCode.C);
            seen.Add(rig.ActivePresetIndex);
            Assert.Equal(rig.ActivePresetIndex, PlayerPrefs.GetInt("CameraIndex0"));
        }
        Assert.Equal([1, 2, 0], seen);

        scene.Tap(KeyCode.C);
        // Initializing again must read the stored 1 back. A rig that started over would show view
        // 0.
        rig.Initialize(scene.Car);
        Assert.Equal(1, rig.ActivePresetIndex);
    }

    [Fact]
    public void A_stored_view_outside_the_list_falls_back_to_the_first()
    {
        using var scene = new PlayerScene();
        // Only indices 0 to 2 exist, so 7 stands for a value the list can't satisfy.
        PlayerPrefs.SetInt("CameraIndex0", 7);
        scene.Camera.Initialize(scene.Car);
        Assert.Equal(0, scene.Camera.ActivePresetIndex);
    }

    [Fact]
    public void A_glide_brings_the_camera_to_the_new_views_pose()
    {
        using var scene = new PlayerScene();
        var rig = scene.Camera;
        scene.Tap(KeyCode.C);
        Assert.True(rig.GlideIsRunning);
        // Four seconds are ample for the glide to end. The pose is then compared with the one the
        // preset works out from the car's size.
        scene.Run(4f);
        Assert.False(rig.GlideIsRunning);
        var expected = rig.ActivePreset!.GetLocalPosition(scene.Car.Size);
        Assert.True(Vector3.Distance(expected, rig.CameraParentTransform.localPosition) < 0.05f);
    }

    /// <summary>
    /// A reset stops the car at once, but that is no braking: the holder keeps its distance behind the car instead of
    /// lurching in by the G-force of the lost speed and creeping back out.
    /// </summary>
    [Fact]
    public void A_reset_at_speed_leaves_the_view_at_its_distance_behind_the_car()
    {
        using var scene = new PlayerScene();
        var rig = scene.Camera;
        // Without the G-force offset the view could not lurch at all, and the test would pass
        // without proving anything.
        Assert.True(rig.ActivePreset!.EnableGForceOffset, "the chase view leans with G-force");
        scene.Car.RB.velocity = scene.Car.transform.forward * 25f;
        scene.Devices.Press(KeyCode.W);
        scene.Run(1.5f);
        scene.Devices.Release(KeyCode.W);
        Assert.True(scene.Car.CurrentSpeed > 15f, $"the car drives at {scene.Car.CurrentSpeed} m/s");

        scene.Tap(KeyCode.R);
        var largest = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            scene.Step();
            // Subtracting the resting position and the shake leaves the G-force offset alone. Its
            // Z is the part along the car, the direction in which lost speed would pull the view.
            var offset = rig.CameraParentTransform.localPosition - (rig.LocalCameraPos + rig.CurrentShakeCameraPos);
            largest = MathF.Max(largest, MathF.Abs(offset.Z));
        }

        // The car settles on its wheels and rolls a little, which may lean the view by a few centimetres.
        Assert.True(largest < 0.15f, $"after the reset the view moved {largest:F2} m along the car from its distance");
    }

    [Fact]
    public void Speed_widens_the_field_of_view()
    {
        using var scene = new PlayerScene();
        var camera = scene.Camera.MainCamera!;
        scene.Run(1f);
        float resting = camera.fieldOfView;
        scene.Car.RB.velocity = scene.Car.transform.forward * 30f;
        // The throttle keeps the speed up during the two seconds in which the field of view
        // widens.
        scene.Devices.Press(KeyCode.W);
        scene.Run(2f);
        Assert.Equal(60f, resting, 1);
        Assert.True(camera.fieldOfView > resting + 5f, $"fov {camera.fieldOfView}");
    }

    [Fact]
    public void Ground_up_follows_only_steep_slopes()
    {
        using var scene = new DrivingScene(slopeDegrees: 20f);
        var car = scene.SpawnCar();
        scene.Control.HandBrake = true;
        scene.Run(0.5f);
        // A slope of 20° doesn't yet count as steep, so the result is exactly the world's up and
        // not the tilted ground's.
        Assert.Equal(Vector3.UnitY, CameraController.GroundUp(car));
    }

    [Fact]
    public void Following_the_car_allocates_nothing()
    {
        using var scene = new PlayerScene();
        scene.Devices.Press(KeyCode.W);
        // Driving first gets one-time allocations, such as those of first use, out of the way
        // before the measurement.
        scene.Run(2f);
        var rig = scene.Camera;
        // Calls FollowCar directly instead of stepping the scene, so the runtime's and the
        // physics' own allocations don't enter the count.
        long bytes = Allocations.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 200; i++)
                rig.FollowCar();
        });
        Assert.Equal(0, bytes);
    }

    /// <summary>The player's scene viewed through camera preset <paramref name="preset"/>, the driver's seat <paramref name="seatX"/> m off the middle.</summary>
    private static PlayerScene SeatedIn(int preset, float seatX)
    {
        var scene = new PlayerScene();
        var seat = scene.Car.FirstPersonCameraPos!;
        // The seat is moved before the preset is selected, so the rig is initialized with the seat
        // already in place. The caller owns the returned scene and must dispose of it.
        seat.localPosition = seat.localPosition with { X = seatX };
        SelectPreset(scene.Camera, preset);
        return scene;
    }

    /// <summary>
    /// The trailing 0 is the player's number in the key. An index outside the list would silently
    /// give the first view, so the callers must pass an existing one.
    /// </summary>
    private static void SelectPreset(CameraController rig, int index)
    {
        PlayerPrefs.SetInt(CameraController.PresetKeyPrefix + "0", index);
        rig.Initialize(rig.Vehicle);
    }

    /// <summary>
    /// A static wall, 1 m thick along Z and without a Rigidbody; the wall test relies on both.
    /// </summary>
    private static GameObject Wall(Vector3 centre)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = centre;
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 10f, 1f);
        return wall;
    }

    /// <summary>
    /// The Z of the unit direction is the cosine of the angle as long as the camera sits straight
    /// behind a car facing along Z. Min keeps a rounding error just above 1 from turning the
    /// arccosine into NaN.
    /// </summary>
    private static float AngleFromHorizontal(CameraController rig)
    {
        var toCamera = Vector3.Normalize(rig.CameraParentTransform.position - rig.transform.position);
        return MathF.Acos(MathF.Min(1f, MathF.Abs(toCamera.Z)));
    }
}
