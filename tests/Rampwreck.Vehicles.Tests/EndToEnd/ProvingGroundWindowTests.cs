using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Desktop;

namespace Rampwreck.Vehicles.Tests.EndToEnd;

[Trait("Category", "Window")]
public class ProvingGroundWindowTests
{
    [WindowFact]
    public void HoldingTheThrottleKeyInTheWindowDrivesTheCarAndTheHudSpeedRises()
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
        var hud = PlayerController.Instance!.GetComponentInChildren<CarStateUI>()!;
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
