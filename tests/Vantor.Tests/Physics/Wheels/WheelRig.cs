/*
 * Builds the physics scene that the wheel tests drive, and offers controls and measurements on it.
 * The constructor creates the runtime first, then the ground, then the car, with ground and car
 * sharing one slope rotation. A test sets brake, drive or steer values, calls Run to advance time,
 * and reads the results from the body and wheels. The rig owns the runtime, so disposing the rig
 * ends it.
 */
using System.Numerics;
using Rampwreck.Game;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Wheels;

/// <summary>A real runtime with a static ground (flat or inclined) and a box car on four wheel colliders, resting at its predicted sag.</summary>
internal sealed class WheelRig : IDisposable
{
    private WheelRig(WheelRigSetup setup)
    {
        Setup = setup;
        Runtime = TestRuntime.Create(out var log);
        Log = log;
        // The negative angle about the right axis lifts +Z: at 10 degrees, forward gets a Y of sin
        // 10° = 0.17, so the car faces uphill.
        Quaternion slope = Quat.AngleAxis(-setup.SlopeDegrees, Vector3.UnitX);
        SlopeRotation = slope;

        var ground = new GameObject("Ground");
        // The box is 1 m thick, so a centre 0.5 m down the slope's normal puts its top surface
        // through the world origin at any incline.
        ground.transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0f, -0.5f, 0f), slope), slope);
        ground.AddComponent<BoxCollider>().size = new Vector3(4000f, 1f, 4000f);

        var rig = FourWheelRig.Build("Car", setup.Chassis, Vector3.Zero, slope);
        Car = rig.Root;
        Body = rig.Body;
        Wheels = rig.Wheels;
    }

    public WheelRigSetup Setup { get; }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public Quaternion SlopeRotation { get; }

    public GameObject Car { get; }

    public Rigidbody Body { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    /// <summary>
    /// Relies on the wheel order: the first two are the front pair and the rest the rear.
    /// </summary>
    public IEnumerable<WheelCollider> Front => Wheels.Take(2);

    public IEnumerable<WheelCollider> Rear => Wheels.Skip(2);

    public float FixedStep => Runtime.Clock.fixedDeltaTime;

    public Vector3 Forward => Car.transform.forward;

    /// <summary>
    /// Signed: negative when the car rolls backwards, and sideways motion adds nothing.
    /// </summary>
    public float ForwardSpeed => Vector3.Dot(Body.velocity, Forward);

    public static WheelRig Create(WheelRigSetup? setup = null) => new(setup ?? new WheelRigSetup());

    /// <summary>Runs whole fixed steps for <paramref name="seconds"/>, calling <paramref name="afterStep"/> after each.</summary>
    public void Run(float seconds, Action? afterStep = null)
    {
        // Rounded because a quotient such as 149.99 would lose a step if truncated. A time under
        // half a step runs nothing.
        int steps = (int)MathF.Round(seconds / FixedStep);
        for (int i = 0; i < steps; i++)
        {
            Runtime.Step(FixedStep);
            afterStep?.Invoke();
        }
    }

    /// <summary>
    /// The torques are per wheel, not per axle.
    /// </summary>
    public void Brake(float front, float rear)
    {
        foreach (var wheel in Front)
            wheel.brakeTorque = front;
        foreach (var wheel in Rear)
            wheel.brakeTorque = rear;
    }

    public void DriveRear(float torque)
    {
        foreach (var wheel in Rear)
            wheel.motorTorque = torque;
    }

    public void SteerFront(float degrees)
    {
        foreach (var wheel in Front)
            wheel.steerAngle = degrees;
    }

    /// <summary>Suspension compression read back from the wheel's pose, m.</summary>
    public float Compression(WheelCollider wheel)
    {
        wheel.GetWorldPose(out Vector3 hub, out _);
        Vector3 top = wheel.transform.TransformPoint(wheel.center);
        // The hub hangs below its top point by the travel less the compression: a gap of 0.065 m
        // with 0.2 m travel means 0.135 m. Measuring along the wheel's up axis keeps this right on
        // a slope.
        return Setup.Travel - Vector3.Dot(top - hub, wheel.transform.up);
    }

    /// <summary>
    /// A wheel off the ground counts as zero.
    /// </summary>
    public float TotalLoad() => Wheels.Sum(wheel => wheel.GetGroundHit(out WheelHit hit) ? hit.force : 0f);

    /// <summary>Height of the centre of mass above the ground plane, m.</summary>
    public float CenterOfMassHeightAboveGround() => Vector3.Dot(Body.worldCenterOfMass, Vector3.Transform(Vector3.UnitY, SlopeRotation));

    public bool StateIsFinite() =>
        Finite(Body.position) && Finite(Body.velocity) && Finite(Body.angularVelocity) && Wheels.All(wheel => float.IsFinite(wheel.rpm));

    public void Dispose() => Runtime.Dispose();

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
