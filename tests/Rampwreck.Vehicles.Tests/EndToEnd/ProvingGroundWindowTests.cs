using Rampwreck.Game;
using Vantor;
using Vantor.Desktop;

namespace Rampwreck.Vehicles.Tests.EndToEnd;

[Trait("Category", "Window")]
public class ProvingGroundWindowTests
{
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
        loop.Run(30);
        var car = GameController.Instance!.PlayerCar1!;
        var player = PlayerController.Instance!;

        // Quick taps: each press and its release reach the window between two frames.
        int views = 0;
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
}
