/*
 * Rides the two-wheeled car through DrivingScene's physics steps and checks its balance, crashes,
 * reverse crawl and weight shift from the state of its body and wheels. xUnit builds a new
 * instance for each test case, so the scene field serves a single case and Dispose ends it. A
 * typical test calls Spawn, lets the bike settle with scene.Run, then writes to scene.Control or
 * straight to the rigid body and runs on before asserting. Values written to the body between runs
 * take effect as a sudden change within the next step, which is how the crashes are provoked.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Bike;

/// <summary>The game's bike on asphalt with the real physics: its balance, lean, weight shift, reverse crawl and crash.</summary>
public sealed class BikeControllerTests : IDisposable
{
    /// <summary>
    /// Picks the first two-wheeled entry. FindIndex gives -1 when there is none, so every test here
    /// needs at least one such entry in GameCars.All.
    /// </summary>
    private static readonly int BikeIndex = GameCars.All.ToList().FindIndex(car => car.TwoWheeled);

    private readonly DrivingScene scene;

    public BikeControllerTests() => scene = new DrivingScene();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_bike_stands_upright_at_rest_and_leans_into_a_turn_it_rides_on_both_wheels()
    {
        var bike = Spawn(speed: 15f);
        scene.Run(2f);
        // The Y of the up vector is the cosine of the tilt, so 0.99 allows about 8° from vertical.
        Assert.True(bike.transform.up.Y > 0.99f, "Upright when riding straight.");

        scene.Control.Horizontal = 0.6f;
        scene.Control.Acceleration = 0.3f;
        scene.Run(4f);

        // Turning right, the bike leans to the right: its up tilts toward the inside of the turn.
        var inside = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, bike.transform.forward.ZeroHeight()));
        // The dot product of the unit up vector with a horizontal unit vector is the sine of the
        // lean toward it, so this asks for more than 3° (0.052).
        Assert.True(Vector3.Dot(bike.transform.up, inside) > MathF.Sin(3f * MathF.PI / 180f), $"Leaning into the turn: up {bike.transform.up}, inside {inside}.");
        Assert.True(bike.FrontWheel.IsGrounded && bike.RearWheel.IsGrounded);
        Assert.False(bike.InCrash);
        Assert.True(Vec.Angle(Vector3.UnitZ, bike.transform.forward.ZeroHeight()) > 45f, "It turned.");
    }

    /// <summary>
    /// The two knocks bracket the 10 m/s threshold closely, one on each side.
    /// </summary>
    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10.1f, true)]
    public void A_change_of_more_than_10_m_s_within_a_step_crashes_the_bike_once(float knock, bool crashes)
    {
        var bike = Spawn();
        var raised = 0;
        // Subscribed before the settling run, so a crash raised while the bike drops onto its
        // wheels would be counted too.
        bike.OnCrashAction += () => raised++;
        scene.Run(1f);

        // Changing the velocity between steps puts the whole knock into a single step's
        // difference.
        bike.RB.velocity += bike.transform.right * knock;
        scene.Run(1f);

        Assert.Equal(crashes, bike.InCrash);
        // A full second has passed since the knock, so a count of 1 also shows that a bike lying
        // crashed doesn't raise the event again.
        Assert.Equal(crashes ? 1 : 0, raised);
    }

    [Fact]
    public void Rolling_backward_faster_than_5_m_s_crashes_the_bike_on_the_ground_but_not_in_the_air()
    {
        var grounded = Spawn();
        // Six metres aside and 20 m up: even in free fall it drops only about 1.2 m in the half
        // second before the check, so it is still far from the ground.
        var flying = Spawn(position: new Vector3(6f, 20f, 0f));
        scene.Run(0.5f);
        // 5.5 m/s lies above the 5 m/s limit for rolling backward but below the 10 m/s limit for a
        // sudden change, so only the backward rule can cause this crash.
        grounded.RB.velocity = -grounded.transform.forward * 5.5f;
        flying.RB.velocity = -flying.transform.forward * 5.5f;
        scene.Run(DrivingScene.Step * 2f);

        Assert.True(grounded.InCrash);
        Assert.False(flying.InCrash);
    }

    [Fact]
    public void A_crashed_bike_ignores_its_rider_until_it_is_reset_and_then_rides_again_measuring_from_rest()
    {
        var bike = Spawn(speed: 10f);
        scene.Control.Acceleration = 1f;
        scene.Run(0.5f);
        // Taking off 11 m/s at once exceeds the 10 m/s allowed within a step, so the bike crashes
        // whatever speed it has reached.
        bike.RB.velocity -= bike.transform.forward * 11f;
        scene.Run(2f);

        Assert.True(bike.InCrash);
        Assert.True(bike.BlockControl);
        // The throttle is still held at 1, so a zero here comes from the blocked control and not
        // from a released input.
        Assert.Equal(0f, bike.CurrentAcceleration);

        bike.ResetVehicle();
        Assert.False(bike.InCrash);
        // The crash check compares velocities from step to step, so a velocity remembered from
        // before the reset could count as a new knock.
        Assert.Equal(Vector3.Zero, bike.PrevVelocity);
        scene.Run(3f);

        Assert.False(bike.InCrash);
        Assert.True(bike.CurrentSpeed > 5f, $"Rides again at {bike.CurrentSpeed:0.0} m/s.");
        Assert.True(bike.transform.up.Y > 0.98f);
    }

    [Fact]
    public void In_reverse_at_full_brake_the_bike_crawls_back_at_3_m_s_gaining_at_most_5_m_s_a_second()
    {
        var bike = Spawn();
        scene.Run(0.5f);
        // Set by hand, so the test starts in reverse without depending on when the gearbox would
        // select it.
        bike.CurrentGear = -1;
        scene.Control.BrakeReverse = 1f;
        var previous = 0f;
        var fastestGain = 0f;
        scene.Run(3f, () =>
        {
            // Negated, so that speed away from the bike's front counts as positive.
            var backward = -Vector3.Dot(bike.RB.velocity, bike.transform.forward);
            // The speed gained in one step divided by the step's length gives m/s², the unit of
            // the limit of 5 checked below with 1 % to spare.
            fastestGain = MathF.Max(fastestGain, (backward - previous) / DrivingScene.Step);
            previous = backward;
        });

        Assert.Equal(3f, previous, 0.05f);
        Assert.InRange(fastestGain, 0f, 5.05f);
        Assert.False(bike.InCrash);
    }

    /// <summary>
    /// The rows follow -0.1 m × lean / 90°, held at 0.1 m beyond 90°: 45° gives -0.05 and 120°
    /// gives the same as 90°.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, -0.05f)]
    [InlineData(-45f, 0.05f)]
    [InlineData(90f, -0.1f)]
    [InlineData(120f, -0.1f)]
    public void The_wheels_roll_onto_the_side_of_their_round_tyres_as_the_bike_leans(float lean, float wheelX)
    {
        // High in the air nothing touches the wheels, so the lean set by hand is not disturbed by
        // contact during the single step.
        var bike = Spawn(position: new Vector3(0f, 30f, 0f));
        bike.transform.rotation = Quat.AngleAxis(lean, Vector3.UnitZ);
        scene.Run(DrivingScene.Step);

        Assert.Equal(wheelX, bike.FrontWheel.transform.localPosition.X, 1e-3f);
        Assert.Equal(wheelX, bike.RearWheel.transform.localPosition.X, 1e-3f);
    }

    /// <summary>
    /// The share of the way back to the resting centre of mass is the height difference in metres,
    /// capped at 1, when the ground tilts against the lean: leaning forward with the front 0.5 m
    /// lower gives 0.5, and 1.2 m lower gives 1. A tilt the other way gives 0, the full shift.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, -0.5f, 0.5f)]
    [InlineData(1f, -1.2f, 1f)]
    [InlineData(1f, 0.5f, 0f)]
    [InlineData(-1f, 0.5f, 0.5f)]
    [InlineData(-1f, -0.5f, 0f)]
    public void Leaning_forward_or_back_moves_the_weight_unless_the_ground_tilts_the_other_way(float pitch, float frontAboveRear, float shareOfRest)
    {
        var bike = Spawn();
        scene.Run(0.5f);
        var wheelbase = Vector3.Distance(bike.FrontWheel.transform.position, bike.RearWheel.transform.position);
        // The height difference is wheelbase × sin(angle), hence the arcsine, and a negative turn
        // about X raises the front. The wheelbase must be longer than the largest difference, 1.2
        // m, or the arcsine is NaN.
        bike.transform.rotation = Quat.AngleAxis(-MathF.Asin(frontAboveRear / wheelbase) * 180f / MathF.PI, Vector3.UnitX);
        Assert.Equal(frontAboveRear, bike.FrontWheel.transform.position.Y - bike.RearWheel.transform.position.Y, 1e-3f);
        scene.Control.Pitch = pitch;
        // One step is enough to move the weight and leaves the tilt little time to change.
        scene.Run(DrivingScene.Step);

        var lean = pitch > 0f ? bike.FrontComPosition! : bike.RearComPosition!;
        var expected = Vector3.Lerp(lean.localPosition, bike.COM!.localPosition, shareOfRest);
        Assert.Equal(expected, bike.RB.centerOfMass, new VectorTolerance(1e-3f));
    }

    [Fact]
    public void A_knocked_bike_wheel_model_moves_with_the_knock_and_a_repair_puts_it_back_where_it_started()
    {
        var bike = Spawn();
        scene.Run(0.2f);
        var wheel = (BikeWheel)bike.RearWheel;
        var view = wheel.WheelView!;
        Assert.Equal(wheel.StartLocalPos, view.localPosition);

        // The knock is added to the starting position in the view's local space, so the expected
        // value is a plain sum.
        wheel.MoveObject(new Vector3(0.02f, 0f, -0.03f));
        Assert.Equal(wheel.StartLocalPos + new Vector3(0.02f, 0f, -0.03f), view.localPosition, new VectorTolerance(1e-5f));

        wheel.RestoreObject();
        Assert.Equal(wheel.StartLocalPos, view.localPosition, new VectorTolerance(1e-5f));
    }

    /// <summary>
    /// The cast throws when the chosen entry doesn't spawn a BikeController, so a wrong index fails
    /// at once.
    /// </summary>
    private BikeController Spawn(float speed = 0f, Vector3? position = null) =>
        (BikeController)scene.SpawnCar(speed, position, BikeIndex);
}
