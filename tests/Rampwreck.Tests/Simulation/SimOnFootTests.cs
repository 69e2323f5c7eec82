/*
 * Drives SimRunner inside the test's own runtime with scripted input, then checks both the summary
 * it returns and the objects left in the scene. That second half works because Run leaves the
 * runtime alive until Dispose. The runs on foot cover walking, getting in and getting out, and the
 * last test covers a hitched trailer.
 */
using System.Numerics;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Simulation;
using Rampwreck.Vehicles;

namespace Rampwreck.Tests.Simulation;

/// <summary>Runs on foot and with a trailer, through the sim's own runner in a real runtime.</summary>
public sealed class SimOnFootTests : IDisposable
{
    private readonly Runtime runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral);

    [Fact]
    public void On_foot_the_player_walks_to_the_car_gets_in_drives_it_and_gets_out_on_its_left()
    {
        // The order matters: the walk brings the player within reach before enter at 1.6, and
        // three seconds of braking come before exit, so that the car has slowed down when the
        // position beside it is measured.
        var script = InputScript.Parse("0-1.5:walk=0,1;1.6:enter;2-5:throttle=1;5-8:brake=1;8.5:exit");
        var summary = Run(new SimOptions("flat", 0, 9f, script, 0f, 0f, 1UL, null, 1, OnFoot: true));

        var car = Vantor.Object.FindObjectsOfType<CarController>().Single();
        var character = Vantor.Object.FindObjectsOfType<SimpleCharacterController>().Single();
        Assert.True(summary.onFoot);
        Assert.True(summary.distance > 10f, $"The car went {summary.distance:0.0} m.");
        // In the car's own space left is negative X whatever way the car points, so the offset is
        // compared with minus half its width.
        var offset = car.transform.InverseTransformPoint(character.transform.position);
        Assert.True(offset.X < -car.Bounds.extents.X, $"The character stands at {offset} from the car, not on its left.");
        Assert.InRange(character.transform.position.Y - car.transform.position.Y, 0.85f, 1.05f);
    }

    /// <summary>
    /// The first row never gets in. The second presses enter at 0.1 without having walked, so it is
    /// out of reach. The third walks first, and its throttle reaches the car.
    /// </summary>
    [Theory]
    [InlineData("0-3:throttle=1", true)]
    [InlineData("0.1:enter;0.5-3:throttle=1", true)]
    [InlineData("0-1.5:walk=0,1;1.6:enter;2-3:throttle=1", false)]
    public void The_car_moves_only_once_the_player_has_got_in_within_reach_of_it(string input, bool standsStill)
    {
        var summary = Run(new SimOptions("flat", 0, 3f, InputScript.Parse(input), 0f, 0f, 1UL, null, 1, OnFoot: true));

        Assert.Equal(standsStill, summary.distance < 0.5f);
        Assert.Equal(standsStill, summary.onFoot);
    }

    [Fact]
    public void A_car_starts_with_a_trailer_hitched_and_tows_it_along()
    {
        var summary = Run(new SimOptions("flat", 0, 8f, InputScript.Parse("1-8:throttle=0.6"), 0f, 0f, 1UL, null, 1, Trailer: true));

        var car = Vantor.Object.FindObjectsOfType<CarController>().Single();
        var trailer = Vantor.Object.FindObjectsOfType<TrailerController>().Single();
        Assert.True(summary.hitched);
        Assert.Same(car, trailer.ConnectedToCar);
        Assert.True(summary.distance > 20f, $"The car went {summary.distance:0.0} m.");
        Assert.True(Vector3.Distance(car.TrailerConnectorPosition!.position, trailer.TrailerConnectorPosition!.position) < 0.1f, "The trailer's hitch stays on the tow ball.");
        // The dot product divided by the car's squared speed is the trailer's share of that speed
        // along the car's direction, so it must exceed 80 %. The comparison is strict, so a car at
        // rest fails it as 0 > 0.
        Assert.True(Vector3.Dot(car.RB.velocity, trailer.RB.velocity) > 0.8f * car.RB.velocity.LengthSquared(), "The trailer follows at the car's speed.");
    }

    private SimSummary Run(SimOptions options) => new SimRunner(options).Run(runtime, null);

    public void Dispose() => runtime.Dispose();
}
