/*
 * Checks how keys, pad and touch become driving values and commands, and how the game controller
 * hands the player's input from car to car. Tests script the devices of a PlayerScene, step whole
 * frames of 1/60 s, and read the input component or the car it drives. A device change has no
 * effect until a frame samples it, so each press or release that should count is followed by a
 * step. Objects the controller must find at its start are created in the beforeStart callback.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Input;

public class CarControllerInputTests
{
    /// <summary>
    /// Must match the dead zone the input system applies to the stick, since the raw values below
    /// are computed from it.
    /// </summary>
    private const float StickDeadZone = 0.19f;

    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(-0.5f, 0f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    public void Fixed_keys_split_the_vertical_axis_into_throttle_and_brake(float vertical, float acceleration, float brakeReverse)
    {
        using var scene = new PlayerScene();
        // Selects the fixed keys and axes in place of the named bindings.
        scene.Input.UseBindingsFromInputManager = false;
        // The stick's dead zone is rescaled away, so this raw value reads as exactly `vertical` on the axis.
        float raw = vertical == 0f ? 0f : MathF.CopySign(MathF.Abs(vertical) * (1f - StickDeadZone) + StickDeadZone, vertical);
        // For -0.5 the raw value is -(0.5 × 0.81 + 0.19) = -0.595, which rescales to (0.595 -
        // 0.19) / 0.81 = 0.5 of brake and no throttle.
        scene.Devices.SetAxis(AxisSource.LeftStickY, raw);
        scene.Step();

        Assert.Equal(acceleration, scene.Input.Acceleration, 4);
        Assert.Equal(brakeReverse, scene.Input.BrakeReverse, 4);
    }

    [Fact]
    public void Steering_reaches_full_lock_in_a_tenth_of_a_second_and_comes_back_as_fast()
    {
        // On a phone with a finger down the touch controls set the steering, as they do here.
        using var scene = new PlayerScene(mobile: true);
        scene.Devices.Press(KeyCode.Mouse0);
        // The finger has to be seen by a frame before SetSteer, otherwise the keys and pad would
        // still be in charge of the steering.
        scene.Step();
        scene.Input.SetSteer(1f);
        // At ten per second a frame adds 1/6, so three frames give 0.5 and six give 1. SetSteer
        // sets the target directly, so there is no extra frame as with a key.
        scene.Step(3);
        Assert.Equal(0.5f, scene.Input.Horizontal, 3);
        scene.Step(3);
        Assert.Equal(1f, scene.Input.Horizontal);

        scene.Input.SetSteer(0f);
        scene.Step(6);
        Assert.Equal(0f, scene.Input.Horizontal);
    }

    /// <summary>
    /// Both binding modes and both keys must behave alike, so a change to one input path cannot
    /// slip by unnoticed.
    /// </summary>
    [Theory]
    [InlineData(true, KeyCode.D)]
    [InlineData(true, KeyCode.RightArrow)]
    [InlineData(false, KeyCode.D)]
    [InlineData(false, KeyCode.RightArrow)]
    public void A_held_steering_key_reaches_full_lock_in_a_tenth_of_a_second_and_comes_back_as_fast(bool namedBindings, KeyCode key)
    {
        using var scene = new PlayerScene();
        scene.Input.UseBindingsFromInputManager = namedBindings;
        // The input slews before it reads the keys, so it starts one frame after the key: six frames of 1/60 s, plus that one.
        const int FramesToFullLock = 7;

        scene.Devices.Press(key);
        scene.Step(FramesToFullLock);
        // The comparison is exact: the slew has to stop on its target, not merely come near it.
        Assert.Equal(1f, scene.Input.Horizontal);

        scene.Devices.Release(key);
        scene.Step(FramesToFullLock);
        Assert.Equal(0f, scene.Input.Horizontal);
    }

    [Fact]
    public void A_held_steering_key_never_slews_faster_than_ten_per_second()
    {
        using var scene = new PlayerScene();
        scene.Devices.Press(KeyCode.D);
        float previous = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            scene.Step();
            // The upper bound is one frame's share, 10 / 60 ≈ 0.167, plus room for rounding; the
            // lower bound of 0 means the steering never falls back while the key is held.
            Assert.InRange(scene.Input.Horizontal - previous, 0f, 10f * PlayerScene.Frame + 1e-5f);
            previous = scene.Input.Horizontal;
        }
        Assert.Equal(1f, scene.Input.Horizontal);
        Assert.True(scene.Car.CurrentSteerAngle > 0f, "the car steers right");
    }

    [Fact]
    public void A_held_pad_direction_fires_its_command_once()
    {
        using var scene = new PlayerScene();
        scene.Devices.SetAxis(AxisSource.DpadY, 1f);
        int presses = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            scene.Step();
            // DpadUpDown is true only in the frame of the press, so it is sampled after every step
            // and summed; a flag that followed the held direction would count 30.
            presses += scene.Input.DpadUpDown ? 1 : 0;
        }
        Assert.Equal(1, presses);

        // The axis has to be seen at rest for one frame, or the second push would look like the
        // first still being held.
        scene.Devices.SetAxis(AxisSource.DpadY, 0f);
        scene.Step();
        scene.Devices.SetAxis(AxisSource.DpadY, 1f);
        scene.Step();
        Assert.True(scene.Input.DpadUpDown, "a new press fires again");
    }

    [Fact]
    public void The_equals_key_raises_the_time_scale_by_a_tenth_and_the_text_shows_it()
    {
        // The label is handed over before the first frame, so the controller already has it when
        // it starts and can hide it.
        using var scene = new PlayerScene(beforeStart: () => TimeScaleLabel(out _));
        var label = scene.Controller.TimeScaleText!;
        Assert.False(label.gameObject.activeSelf);

        for (var i = 0; i < 3; i++)
            scene.Tap(KeyCode.Equals);

        Assert.Equal(1.3f, Time.timeScale, 4);
        Assert.Equal(string.Format(GameController.TimeScaleFormat, "1.3"), label.text);
        Assert.True(label.gameObject.activeSelf);
    }

    /// <summary>
    /// From 1, ten taps reach 2 and nine reach 0.1, so 25 taps run well past either limit.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Equals, 2f)]
    [InlineData(KeyCode.Minus, 0.1f)]
    public void The_time_scale_stays_within_a_tenth_and_two(KeyCode key, float limit)
    {
        using var scene = new PlayerScene();
        for (var i = 0; i < 25; i++)
            scene.Tap(key);
        Assert.Equal(limit, Time.timeScale, 4);
    }

    [Fact]
    public void Next_car_cycles_through_three_cars_and_the_input_drives_each_in_turn()
    {
        using var scene = new PlayerScene(cars: 3);
        // The list opens with the car bound at the start, so three taps should give 0, 1, 2 and
        // then wrap to 0.
        var order = new List<int> { scene.Cars.IndexOf(scene.Car) };
        for (var i = 0; i < 3; i++)
        {
            scene.Tap(KeyCode.N);
            order.Add(scene.Cars.IndexOf(scene.Car));
            Assert.Same(scene.Input, scene.Car.CarControl);
            Assert.True(scene.Car.IsPlayerVehicle);
        }

        Assert.Equal([0, 1, 2, 0], order);
        Assert.Equal(1, scene.Cars.Count(car => car.IsPlayerVehicle));
        // Cars left behind must lose their control as well as the player mark; otherwise one input
        // would drive several cars.
        Assert.Equal(2, scene.Cars.Count(car => car.CarControl is null));
        Assert.Contains(scene.Log.Entries, entry => entry.Message == "Player for Hatchback is initialized");
    }

    [Fact]
    public void The_reset_and_change_view_keys_run_their_commands()
    {
        using var scene = new PlayerScene();
        int views = 0;
        scene.Input.OnChangeViewAction += () => views++;
        float before = scene.Car.transform.position.Y;

        scene.Tap(KeyCode.C);
        // Pressed for a single frame instead of tapped, so the height is read before the lifted
        // car has had another frame to fall.
        scene.Devices.Press(KeyCode.R);
        scene.Step();

        Assert.Equal(1, views);
        Assert.True(scene.Car.transform.position.Y > before + 1.5f, "reset lifts the car");
    }

    /// <summary>
    /// A press that begins and ends between two samples must still be counted. The two frames after
    /// each tap keep neighbouring taps apart.
    /// </summary>
    [Fact]
    public void Every_tap_of_the_view_key_shorter_than_a_frame_changes_the_view()
    {
        using var scene = new PlayerScene();
        int views = 0;
        scene.Input.OnChangeViewAction += () => views++;

        for (var tap = 0; tap < 9; tap++)
        {
            // Down and up again before the next frame samples the devices.
            scene.Devices.Press(KeyCode.C);
            scene.Devices.Release(KeyCode.C);
            scene.Step(2);
        }

        Assert.Equal(9, views);
    }

    [Fact]
    public void The_throttle_key_starts_the_engine_and_drives_the_car()
    {
        using var scene = new PlayerScene();
        scene.Devices.Press(KeyCode.W);
        scene.Run(4f);

        Assert.True(scene.Car.EngineIsOn);
        // The velocity is projected on the car's forward axis, so a car sliding sideways or
        // rolling backwards would not pass.
        Assert.True(Vector3.Dot(scene.Car.RB.velocity, scene.Car.transform.forward) > 8f, $"speed {scene.Car.CurrentSpeed} m/s");
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void On_a_phone_a_finger_on_the_screen_mutes_keys_and_pad()
    {
        using var scene = new PlayerScene(mobile: true);
        // The emulated phone's finger is the primary mouse button.
        scene.Devices.SetMousePosition(new Vector2(400f, 300f));
        scene.Devices.Press(KeyCode.Mouse0);
        scene.Devices.Press(KeyCode.W);
        scene.Devices.SetAxis(AxisSource.RightTrigger, 1f);
        scene.Run(0.5f);

        Assert.Equal(0f, scene.Input.Acceleration);
        // The finger rests on no control, so it is taken as the one that turns the camera, with
        // touch id 0.
        Assert.Equal(0, scene.Input.RotateTouchId);
        Assert.True(scene.Input.ManualCameraRotation);
    }

    [Fact]
    public void A_car_driven_by_a_script_keeps_its_driver()
    {
        var script = new ScriptedCarControl();
        // The car is spawned with its driver before the first frame and is the only one, so the
        // controller picks it as the player's car. Binding must mark it as such without replacing
        // the script.
        using var scene = new PlayerScene(cars: 0, beforeStart: () => CarLauncher.Spawn(0, Vector3.Zero, Quaternion.Identity, 0f, script));
        Assert.Same(script, scene.Car.CarControl);
        Assert.True(scene.Car.IsPlayerVehicle);
    }

    [Fact]
    public void Binding_to_no_vehicle_logs_and_removes_the_player_root()
    {
        using var scene = new PlayerScene();
        // Held in a local because scene.Player looks up the current instance and throws once there
        // is none.
        var player = scene.Player;
        Assert.False(player.Initialize(null));
        scene.Step();

        Assert.Contains(InitializePlayer.CarIsNullError, scene.Errors);
        Assert.False(player.Alive());
    }

    /// <summary>
    /// Gives the game controller a text for the time scale. GameController.Instance must exist by
    /// then, as it does when PlayerScene runs beforeStart.
    /// </summary>
    private static GameObject TimeScaleLabel(out Text text)
    {
        var label = new GameObject("Time scale");
        text = label.AddComponent<Text>();
        GameController.Instance!.TimeScaleText = text;
        return label;
    }
}
