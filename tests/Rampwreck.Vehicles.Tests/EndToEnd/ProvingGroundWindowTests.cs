using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Desktop;

namespace Rampwreck.Vehicles.Tests.EndToEnd;

/// <summary>The checks share one window session: raylib holds one window per process, and opening a second one in the same process is not reliable.</summary>
[Trait("Category", "Window")]
public class ProvingGroundWindowTests
{
    [WindowFact]
    public void InTheWindowEveryQuickTapOfTheViewKeyChangesTheViewAndHoldingTheThrottleKeyDrivesTheCar()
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
        Xdotool.KeyDown("w");
        try
        {
            loop.Run(240);
        }
        finally
        {
            Xdotool.KeyUp("w");
        }
        float travelled = System.Numerics.Vector3.Distance(start, car.transform.position);
        Assert.True(travelled > 10f, $"the car moved {travelled} m");
        Assert.True(int.Parse(hud.CurrentSpeedText.text) > 30, $"the HUD shows {hud.CurrentSpeedText.text} km/h");
    }
}
