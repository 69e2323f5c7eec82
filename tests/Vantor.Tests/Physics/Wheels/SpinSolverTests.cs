using Vantor.Physics;

namespace Vantor.Tests.Physics.Wheels;

/// <summary>
/// The spin solver gives the result of the sub-steps it is asked for without taking them one by one: within 0.5 % of
/// the tyre's peak force for the forces and 0.5 % of the rim speed scale (or 0.05 rad/s) for the spin, over many steps
/// of a wheel whose ground speed is held.
/// </summary>
public sealed class SpinSolverTests
{
    private const float Step = 0.02f;
    private const float Load = 3500f;

    [Theory]
    // Rolling at a cruise, with and without a little drive.
    [InlineData(20f, 0f, 0f, 0f, 100)]
    [InlineData(20f, 300f, 0f, 0f, 100)]
    [InlineData(45f, 200f, 0f, 0.05f, 20)]
    // Launching hard from rest: the wheel spins up past the grip peak.
    [InlineData(0f, 2500f, 0f, 0f, 100)]
    // Braking hard and locking; a light brake while cornering.
    [InlineData(25f, 0f, 4000f, 0f, 100)]
    [InlineData(25f, 0f, 600f, 0.1f, 100)]
    [InlineData(60f, 0f, 6000f, 0f, 20)]
    // Sliding sideways with drive.
    [InlineData(10f, 800f, 0f, 0.4f, 100)]
    // Reversing.
    [InlineData(-8f, -600f, 0f, 0f, 100)]
    public void Spin_and_forces_match_the_sub_steps_taken_one_by_one(float groundSpeed, float motor, float brake, float slipAngle, int substeps)
    {
        var input = Input(groundSpeed, motor, brake, slipAngle);
        float closed = groundSpeed / input.Radius;
        float reference = closed;
        float peak = input.ForwardFriction.PeakGrip * Load;
        for (int i = 0; i < 50; i++)
        {
            WheelSpinSolver.Step(ref closed, input, Step, substeps, out float longitudinal, out float lateral);
            WheelSpinSolver.StepOneByOne(ref reference, input, Step, substeps, out float expectedLongitudinal, out float expectedLateral);

            Assert.InRange(longitudinal - expectedLongitudinal, -0.005f * peak, 0.005f * peak);
            Assert.InRange(lateral - expectedLateral, -0.005f * peak, 0.005f * peak);
            float spinTolerance = MathF.Max(0.05f, 0.005f * MathF.Abs(reference));
            Assert.InRange(closed - reference, -spinTolerance, spinTolerance);
            // Both go on from the one-by-one spin, so each step is compared from the same start.
            closed = reference;
        }
    }

    private static WheelSpinInput Input(float groundSpeed, float motor, float brake, float slipAngle) => new()
    {
        Radius = 0.32f,
        Inertia = 0.5f * 20f * 0.32f * 0.32f,
        MotorTorque = motor,
        BrakeTorque = brake,
        DampingRate = 0.25f,
        ForwardSpeed = groundSpeed,
        SlipReferenceSpeed = MathF.Max(MathF.Abs(groundSpeed), 1f),
        SlipAngle = slipAngle,
        Load = Load,
        ForwardFriction = WheelFrictionCurve.DefaultForward,
        SidewaysFriction = WheelFrictionCurve.DefaultSideways,
        MaxAngularVelocity = 250f / 0.32f,
    };
}
