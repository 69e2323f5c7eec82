using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.ProvingGround;

/// <summary>The proving ground's trailer, hitched and unhitched with the T key by the player's car backed up to it.</summary>
public sealed class ProvingGroundTrailerTests
{
    private const float Frame = Steps.Frame;

    [Fact]
    public void Backed_up_to_the_trailer_the_player_s_car_hitches_it_with_T_and_lets_it_go_with_T_again()
    {
        using var scene = new HeadlessScene();
        scene.Runtime.MakeCurrent();
        VehicleContent.Register(scene.Runtime.Resources);
        ProvingGroundScene.Register(scene.Runtime.Scenes);
        scene.Runtime.Scenes.LoadSceneNow(ProvingGroundScene.Name);
        scene.Runtime.Step(Frame);
        var car = GameController.Instance!.PlayerCar1!;
        var trailer = Vantor.Object.FindObjectsOfType<TrailerController>().Single();
        Assert.Null(trailer.ConnectedToCar);

        // Parked in line ahead of the trailer, its tow ball just short of the trailer's hitch.
        var hitch = trailer.TrailerConnectorPosition!.position;
        var towBall = car.TrailerConnectorPosition!.localPosition;
        car.transform.SetPositionAndRotation(new Vector3(hitch.X, car.transform.position.Y, hitch.Z - towBall.Z + 0.2f), trailer.transform.rotation);
        scene.Runtime.StepFor(0.5f);
        scene.Tap(KeyCode.T);

        Assert.Same(trailer, car.ConnectedTrailer);
        scene.Runtime.StepUntil("the trailer is drawn in", () => !trailer.AfterJointCreate, 2f, () => trailer.transform.position);

        scene.Tap(KeyCode.T);
        Assert.Null(car.ConnectedTrailer);
        Assert.Null(trailer.ConnectedToCar);
    }
}
