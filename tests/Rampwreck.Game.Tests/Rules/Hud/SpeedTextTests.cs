/*
 * Puts a speed read-out on a spawned car, gives the car a known velocity and compares the scene's
 * text with the car's own speed. The read-out reaches the text by its object name, as the two
 * objects are not linked in the test.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Vantor.Physics;

namespace Rampwreck.Game.Tests.Rules.Hud;

public sealed class SpeedTextTests : IDisposable
{
    private readonly DrivingScene scene = new();

    [Fact]
    public void The_read_out_shows_the_speed_of_its_car_in_whole_kilometres_per_hour_on_the_scene_text()
    {
        var car = scene.SpawnCar();
        var readout = new GameObject("Speed read-out");
        readout.transform.SetParent(car.transform, false);
        readout.AddComponent<SpeedText>();
        var text = new GameObject(SpeedText.TextObjectName).AddComponent<Text>();
        scene.Runtime.Run(30);

        // 25 metres a second is 90 km/h. The range checked below leaves room for what the car
        // loses or gains in the two frames that follow.
        car.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, 0f, 25f);
        scene.Runtime.Run(2);

        Assert.Equal(Shown(car.SpeedInHour), text.text);
        Assert.InRange(car.SpeedInHour, 85f, 91f);
    }

    public void Dispose() => scene.Dispose();

    private static string Shown(float kilometresPerHour) => Rampwreck.Vehicles.MathExtentions.ToInt(kilometresPerHour) + " km/h";
}
