namespace Vantor.Physics;

public sealed partial class WheelCollider
{
    // Slip ratio and slip angle are normalised by the ground speed, but never by less than this (m/s), so both stay
    // finite and small at rest.
    private const float SlipReferenceFloor = 1f;

    // The spin is clamped to this rim speed (m/s), far beyond any speed the game reaches.
    private const float MaxRimSpeed = 250f;

    /// <summary>The wheel is off the ground: it spins under its own torques and the suspension hangs.</summary>
    private void SpinFree(float deltaTime, float motor, float brake)
    {
        Spin(deltaTime, motor, brake, 0f, 0f, 0f, 1, out _, out _);
        Lift();
    }

    /// <summary>Tyre forces while the contact patch barely moves: static friction up to the tyre's peak grip.</summary>
    private void StickingForces(float deltaTime, float motor, float brake, float forwardSpeed, float sidewaysSpeed, float slipAngle,
        float load, float forwardMass, float lateralMass, int substeps, out float longitudinal, out float lateral)
    {
        float forwardGrip = forwardFriction.PeakGrip * load;
        float sidewaysGrip = sidewaysFriction.PeakGrip * load;
        float lateralHold = hold.Lateral(sidewaysSpeed, lateralMass, deltaTime);

        // The brake can stop what spin is left within this step; the wheel then stays locked if the brake also
        // withstands the torque the held tyre and the motor put on it.
        if (brake > 0f && MathF.Abs(angularVelocity) * Inertia <= brake * deltaTime)
        {
            float longitudinalHold = hold.Longitudinal(forwardSpeed, forwardMass, deltaTime);
            if (MathF.Abs(motor - longitudinalHold * radius) <= brake)
            {
                angularVelocity = 0f;
                float scale = EllipseScale(longitudinalHold, lateralHold, forwardGrip, sidewaysGrip);
                hold.Slide(scale);
                longitudinal = longitudinalHold * scale;
                lateral = lateralHold * scale;
                return;
            }
        }

        hold.ReleaseLongitudinal();
        Spin(deltaTime, motor, brake, forwardSpeed, slipAngle, load, substeps, out longitudinal, out _);
        float used = forwardGrip > 0f ? Math.Clamp(longitudinal / forwardGrip, -1f, 1f) : 1f;
        float room = sidewaysGrip * MathF.Sqrt(1f - used * used);
        if (MathF.Abs(lateralHold) > room)
        {
            hold.Slide(room / MathF.Abs(lateralHold));
            lateral = MathF.CopySign(room, lateralHold);
        }
        else
        {
            lateral = lateralHold;
        }
    }

    private void Spin(float deltaTime, float motor, float brake, float forwardSpeed, float slipAngle, float load, int substeps,
        out float longitudinal, out float lateral)
    {
        var input = new WheelSpinInput
        {
            Radius = radius,
            Inertia = Inertia,
            MotorTorque = motor,
            BrakeTorque = brake,
            DampingRate = wheelDampingRate,
            ForwardSpeed = forwardSpeed,
            SlipReferenceSpeed = MathF.Max(MathF.Abs(forwardSpeed), SlipReferenceFloor),
            SlipAngle = slipAngle,
            Load = load,
            ForwardFriction = forwardFriction,
            SidewaysFriction = sidewaysFriction,
            MaxAngularVelocity = MaxRimSpeed / radius,
        };
        WheelSpinSolver.Step(ref angularVelocity, input, deltaTime, substeps, out longitudinal, out lateral);
        spinAngle = (spinAngle + angularVelocity * deltaTime) % (2f * MathF.PI);
    }

    private float Inertia => 0.5f * mass * radius * radius;

    private static float EllipseScale(float longitudinal, float lateral, float forwardGrip, float sidewaysGrip)
    {
        if (!(forwardGrip > 0f) || !(sidewaysGrip > 0f))
            return 0f;
        float x = longitudinal / forwardGrip;
        float y = lateral / sidewaysGrip;
        float usage = MathF.Sqrt(x * x + y * y);
        return usage > 1f ? 1f / usage : 1f;
    }
}
