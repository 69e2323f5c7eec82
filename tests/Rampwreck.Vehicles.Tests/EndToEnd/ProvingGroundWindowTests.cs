/*
 * Sends synthetic key and mouse input to a real window showing the proving ground scene and checks
 * that it reaches the player's car. Both tests follow the same order: make a runtime current,
 * register the vehicle content and the scene, open the window, build the loop, load the scene, and
 * run some frames before looking up the player and the car. Input sent between loop calls is seen
 * by the game in the frames run afterwards. Held keys and buttons are released in a finally block,
 * so a failed wait does not leave them down.
 */
using System.Numerics;
using Rampwreck.Game;
using Vantor;
using Vantor.Desktop;

namespace Rampwreck.Vehicles.Tests.EndToEnd;

// One collection, so its tests open their windows one after another: the window library serves one window per process.
[Collection(WindowTestCollection.Name)]
[Trait("Category", "Window")]
public class ProvingGroundWindowTests
{
    /// <summary>
    /// Shared by the window's settings and the mouse move, which finds the window by this title;
    /// the two must match.
    /// </summary>
    private const string MobileTitle = "Rampwreck proving ground on a phone test";

    [WindowFact(TypesKeys = true)]
    public void In_the_window_every_quick_tap_of_the_view_key_changes_the_view_and_holding_the_throttle_key_drives_the_car()
    {
        using var runtime = new Runtime();
        runtime.MakeCurrent();
        VehicleContent.Register(runtime.Resources);
        ProvingGroundScene.Register(runtime.Scenes);
        using var backend = RaylibBackend.Open(new WindowSettings("Rampwreck proving ground test", 1280, 720, Resizable: false), runtime.Log);
        var loop = new GameLoop(runtime, backend, new FixedFrameClock(1f / 60f));
        runtime.Scenes.LoadSceneNow(ProvingGroundScene.Name);
        // Half a second of game time at 1/60 s a frame, so the scene is up before the lookups
        // below, which assume nothing is null.
        loop.Run(30);
        var car = GameController.Instance!.PlayerCar1!;
        var player = PlayerController.Instance!;

        // Quick taps: each press and its release reach the window between two frames.
        int views = 0;
        // Subscribed before the first tap, so a lost tap or one counted twice makes the total
        // differ from 9.
        player.GetComponentInChildren<CarControllerInput>()!.OnChangeViewAction += () => views++;
        for (var tap = 0; tap < 9; tap++)
        {
            Xdotool.Tap("c");
            loop.Run(3);
        }
        Assert.Equal(9, views);

        // A held throttle key drives the car, and the HUD speed rises.
        var hud = player.GetComponentInChildren<CarStateUI>()!;
        var start = car.transform.position;
        Assert.Equal("0", hud.CurrentSpeedText!.text);

        float Travelled() => System.Numerics.Vector3.Distance(start, car.transform.position);
        Xdotool.KeyDown("w");
        try
        {
            // Both conditions must hold in the same check, within 240 frames, or 4 s of game time.
            loop.RunUntil(
                "the held throttle key drives the car over 10 m and the HUD past 30 km/h",
                () => Travelled() > 10f && int.Parse(hud.CurrentSpeedText.text) > 30,
                withinFrames: 240,
                () => $"{Travelled():0.0} m travelled, the HUD showing {hud.CurrentSpeedText.text} km/h");
        }
        finally
        {
            Xdotool.KeyUp("w");
        }
    }

    [WindowFact(TypesKeys = true)]
    public void Playing_as_a_phone_in_the_window_a_click_held_on_the_on_screen_gas_pedal_drives_the_car()
    {
        using var runtime = new Runtime();
        runtime.MakeCurrent();
        // Set before the scene loads, so its objects start with mobile mode already on.
        runtime.Input.MobileMode = true;
        VehicleContent.Register(runtime.Resources);
        ProvingGroundScene.Register(runtime.Scenes);
        using var backend = RaylibBackend.Open(new WindowSettings(MobileTitle, 1280, 720, Resizable: false), runtime.Log);
        var loop = new GameLoop(runtime, backend, new FixedFrameClock(1f / 60f));
        runtime.Scenes.LoadSceneNow(ProvingGroundScene.Name);
        loop.Run(30);
        var car = GameController.Instance!.PlayerCar1!;
        var input = PlayerController.Instance!.GetComponentInChildren<CarControllerInput>()!;
        var buttons = (ButtonControls)PlayerController.Instance.GetComponentInChildren<MobileUI>()!.AllControls[TouchSchemes.Buttons];
        var pedal = buttons.AccelerationBtn!.GetComponent<WidgetRect>()!;
        // The widget's middle in screen pixels (origin bottom-left), as a point of the window (origin top-left).
        var middle = pedal.LocalToScreenPoint(pedal.rect.center);
        var start = car.transform.position;
        float Travelled() => Vector3.Distance(start, car.transform.position);

        // Flips the vertical axis: in a 720-pixel-high window, a point 200 up from the bottom is
        // 520 down from the top.
        Xdotool.MoveMouseInWindow(MobileTitle, (int)middle.X, Screen.height - (int)middle.Y);
        Xdotool.MouseDown();
        try
        {
            loop.RunUntil(
                "the click held on the gas pedal drives the car over 10 m",
                () => Travelled() > 10f,
                withinFrames: 300,
                () => $"{Travelled():0.0} m travelled, the pedal {(buttons.AccelerationBtn.Pressed ? "pressed" : "not pressed")}, acceleration {input.Acceleration}");
            Assert.True(buttons.AccelerationBtn.Pressed);
        }
        finally
        {
            Xdotool.MouseUp();
        }
        // Reached only when the drive succeeded; the acceleration must return to exactly 0 within
        // half a second.
        loop.RunUntil("letting go of the pedal releases the throttle", () => input.Acceleration == 0f, withinFrames: 30, () => $"acceleration {input.Acceleration}");
    }
}
