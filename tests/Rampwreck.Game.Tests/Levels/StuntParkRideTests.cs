/*
 * Saves the bike as the selected car, loads the stunt park, and holds the throttle for three
 * seconds. The lift and the beam are measured against poses taken before that run, so their travel
 * and the bike's ride come from the same stretch of time.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Levels;

/// <summary>The stunt park with the bike chosen in the shop: its rides move beside the track and the bike balances along it.</summary>
[Collection(SdkCollection.Name)]
public sealed class StuntParkRideTests
{
    [Fact]
    public void The_chosen_bike_rides_the_stunt_park_while_the_lift_shuttles_and_the_beam_turns()
    {
        using var rig = GameRig.Start();
        var bike = GameCars.All.ToList().FindIndex(car => car.TwoWheeled);
        // The choice is stored before the scene loads, so that the level finds it when it puts the
        // car in.
        TessalSDK.Prefs.SetInt(GameSaveKeys.SelectedCarIndex, bike, important: true);
        rig.Runtime.Scenes.LoadSceneNow("Level9");
        rig.Run(2);
        using var level = LevelPlay.Entered(rig);
        var lift = Vantor.Object.FindObjectsOfType<MoveRB>().Single();
        var beam = Vantor.Object.FindObjectsOfType<RotateRB>().Single();
        var liftStart = lift.RB!.position;
        var beamStart = beam.RB!.rotation;

        level.HoldThrottle();
        rig.RunFor(3f);

        var ridden = Assert.IsType<BikeController>(level.Car);
        Assert.True(ridden.CurrentSpeed > 8f, $"The bike rides at {ridden.CurrentSpeed:0.0} m/s.");
        Assert.True(ridden.transform.up.Y > 0.95f, "It keeps its balance on the start track.");
        Assert.Equal(6f, lift.RB.position.Y - liftStart.Y, 0.1f);
        // A turn near 120 degrees in three seconds is about 40 degrees a second.
        Assert.InRange(Quat.Angle(beamStart, beam.RB.rotation), 115f, 125f);
    }
}
