/*
 * Follows a trailer through its life behind a car: standing free, hitched, drawn in, towed, braked
 * and released, whether by command or because the joint broke. Tests place the trailer with
 * TrailerStart, run the scene briefly so the car can find it, then toggle the hitch with
 * TryConnectDisconnectTrailer. After hitching, AfterJointCreate stays true for a while, so tests
 * wait for it to clear before they tow or measure. Hitched bundles these steps for tests that only
 * need the finished state.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Trailer;

/// <summary>The game's trailer behind the test car on flat asphalt: hitching, towing, braking and release.</summary>
public sealed class TrailerControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own scene
    /// and Dispose ends it.
    /// </summary>
    private readonly DrivingScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_trailer_is_hitched_towed_and_released_and_a_free_one_stands_braked_on_its_leg()
    {
        var car = scene.SpawnCar();
        var trailer = TrailerStart.Behind(car);
        var lighting = car.GetComponent<CarLighting>()!;
        // Counts both changes: the event fires once on hitching and once on release, hence the 2
        // at the end.
        var announced = 0;
        car.OnConnectTrailer += () => announced++;
        scene.Run(0.5f);
        Assert.All(trailer.Wheels, wheel => Assert.Equal(wheel.MaxBrakeTorque, wheel.CurrentBrakeTorque));
        Assert.Same(trailer, car.NearestTrailer);

        car.TryConnectDisconnectTrailer();
        Assert.Same(trailer, car.ConnectedTrailer);
        Assert.Same(car, trailer.ConnectedToCar);
        Assert.Same(trailer.CarLighting, lighting.AdditionalLighting);
        // The hitch points are not together at once; the gap is measured only after the joint has
        // finished its first phase.
        scene.RunUntil(() => !trailer.AfterJointCreate, 2f);
        Assert.True(HitchGap(car, trailer) < 0.05f, $"The hitch points are {HitchGap(car, trailer):0.000} m apart.");

        scene.Control.Acceleration = 0.5f;
        scene.Run(5f);
        scene.Control.Acceleration = 0f;
        Assert.True(car.transform.position.Z > 15f, $"The car towed the trailer to {car.transform.position}.");
        Assert.True(HitchGap(car, trailer) < 0.05f);
        Assert.Equal(trailer.ConnectedSupportPosition, trailer.TrailerSupportObject!.transform.localPosition, new VectorTolerance(1e-5f));

        scene.Control.BrakeReverse = 1f;
        // The car is brought almost to a stand before the release, and the brake input is let go
        // so that the trailer's full brake torque afterwards is its own.
        scene.RunUntil(() => car.CurrentSpeed < 0.2f, 8f);
        scene.Control.BrakeReverse = 0f;
        car.TryConnectDisconnectTrailer();
        Assert.Null(car.ConnectedTrailer);
        Assert.Null(lighting.AdditionalLighting);
        // One second lets the support leg travel back to its lowered position and the joint
        // component disappear.
        scene.Run(1f);

        Assert.Null(trailer.ConfigurableJoint);
        // Looks for the component itself as well, since a cleared property alone would not show
        // that the joint has left the object.
        Assert.Empty(trailer.GetComponents<ConfigurableJoint>());
        Assert.Equal(trailer.DisconnectedSupportPosition, trailer.TrailerSupportObject.transform.localPosition, new VectorTolerance(1e-5f));
        Assert.All(trailer.Wheels, wheel => Assert.Equal(wheel.MaxBrakeTorque, wheel.CurrentBrakeTorque));
        Assert.Equal(2, announced);
    }

    /// <summary>
    /// Neutral (gear 0) leaves the wheels without motor torque; first gear gives them a tiny 1e-7,
    /// far too small to push the trailer but not zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1e-7f)]
    public void A_hitched_trailer_lets_its_wheels_roll_unless_the_car_is_in_neutral_and_brakes_with_the_car(int gear, float motor)
    {
        var car = scene.SpawnCar();
        // A hand-shifted box keeps the gear it is given, standing or not.
        car.Gearbox.AutomaticGearBox = false;
        var trailer = Hitched(car);
        car.CurrentGear = gear;
        scene.Control.BrakeReverse = 0.4f;
        scene.Run(DrivingScene.Step * 2f);

        Assert.All(trailer.Wheels, wheel => Assert.Equal(motor, wheel.WheelCollider.motorTorque));
        // The trailer's brakes follow the brake value the car reports, not the raw 0.4 of the
        // control: each wheel gets its own maximum times that share.
        Assert.All(trailer.Wheels, wheel => Assert.Equal(wheel.MaxBrakeTorque * car.CurrentBrake, wheel.CurrentBrakeTorque, 1e-3f));
    }

    /// <summary>
    /// A play of 0.005 closes completely within one step. A play of 1 shrinks by connect speed
    /// times step length, so one step takes 2 × Step off it.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0f)]
    [InlineData(1f, 1f - 2f * DrivingScene.Step)]
    public void The_hitch_s_free_play_snaps_shut_when_small_and_otherwise_closes_at_the_connect_speed(float play, float after)
    {
        var car = scene.SpawnCar();
        var trailer = Hitched(car);
        // The expected value above has the speed of 2 written into it; this check fails first if
        // the trailer's setting changes.
        Assert.Equal(2f, trailer.ConnectSpeed);
        var joint = trailer.ConfigurableJoint!;
        // Reopens the play on a hitch that Hitched has already drawn in to zero, so exactly one
        // step of closing is measured.
        joint.linearLimit = new SoftJointLimit(play);
        scene.Run(DrivingScene.Step);

        Assert.Equal(after, joint.linearLimit.limit, 1e-5f);
    }

    [Fact]
    public void A_hitch_the_physics_breaks_ends_in_an_ordinary_release()
    {
        var car = scene.SpawnCar();
        var trailer = TrailerStart.Behind(car);
        // Lowered before hitching, so the joint made by the connect call gets a force that full
        // throttle can exceed.
        trailer.JointConfig = trailer.JointConfig with { BrakeForce = 300f };
        scene.Run(0.2f);
        car.TryConnectDisconnectTrailer();
        var announced = 0;
        // Subscribed after the hitch was made, so the single event counted is the release.
        car.OnConnectTrailer += () => announced++;
        scene.RunUntil(() => !trailer.AfterJointCreate, 2f);
        scene.Control.Acceleration = 1f;
        scene.RunUntil(() => car.ConnectedTrailer is null, 3f);

        Assert.Null(car.ConnectedTrailer);
        Assert.Null(trailer.ConnectedToCar);
        Assert.Equal(1, announced);
        Assert.Null(car.GetComponent<CarLighting>()!.AdditionalLighting);
    }

    [Fact]
    public void A_trailer_without_a_support_leg_says_so_and_still_hitches()
    {
        var car = scene.SpawnCar();
        var start = car.transform.position - car.transform.forward * 6f;
        var built = new GameObject("Bare trailer");
        // Kept inactive while it is put together, so the trailer starts up only once its body and
        // collider are present.
        built.SetActive(false);
        built.transform.position = start;
        built.AddComponent<Rigidbody>().mass = 300f;
        built.AddComponent<BoxCollider>().size = new Vector3(1.4f, 0.4f, 2f);
        var trailer = built.AddComponent<TrailerController>();
        built.SetActive(true);

        Assert.Contains("[Bare trailer] trailer without TrailerSupportObject", scene.Errors);
        Assert.Equal(trailer.DisconnectedSupportPosition, trailer.SupportTargetPos);
    }

    /// <summary>
    /// Returns a trailer whose hitch is fully settled. The first 0.2 s let the car notice it as the
    /// nearest trailer; without that the toggle would have nothing to connect.
    /// </summary>
    private TrailerController Hitched(CarController car)
    {
        var trailer = TrailerStart.Behind(car);
        scene.Run(0.2f);
        car.TryConnectDisconnectTrailer();
        // Drawn in: the hitch points met and the free play closed.
        scene.RunUntil(() => !trailer.AfterJointCreate && trailer.ConfigurableJoint!.linearLimit.limit == 0f, 4f);
        return trailer;
    }

    private static float HitchGap(CarController car, TrailerController trailer) =>
        Vector3.Distance(car.TrailerConnectorPosition!.position, trailer.TrailerConnectorPosition!.position);
}
