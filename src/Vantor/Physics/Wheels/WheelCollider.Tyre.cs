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
        float gripLoad, float forwardMass, float lateralMass, int substeps, out float longitudinal, out float lateral)
    {
        float forwardGrip = forwardFriction.PeakGrip * gripLoad;
        float sidewaysGrip = sidewaysFriction.PeakGrip * gripLoad;
        float lateralHold = hold.Lateral(sidewaysSpeed, lateralMass, deltaTime);

        // The brake can stop what spin is left within this step; the wheel then stays locked, and the tyre passes on
        // at most what the brake withstands against the motor. Beyond that the brake slips at its torque: the hold's
        // correction of the creep may ask for more than a steady hold needs, and letting go of the hold then (rather
        // than capping it) would let the car creep down any slope the brake can hold.
        if (brake > 0f && MathF.Abs(angularVelocity) * Inertia <= brake * deltaTime)
        {
            angularVelocity = 0f;
            float longitudinalHold = hold.Longitudinal(forwardSpeed, forwardMass, deltaTime);
            float braked = Math.Clamp(longitudinalHold, (motor - brake) / radius, (motor + brake) / radius);
            float scale = EllipseScale(braked, lateralHold, forwardGrip, sidewaysGrip);
            float kept = longitudinalHold != 0f ? braked * scale / longitudinalHold : scale;
            hold.Slide(kept, scale);
            longitudinal = braked * scale;
            lateral = lateralHold * scale;
            return;
        }

        hold.ReleaseLongitudinal();
        Spin(deltaTime, motor, brake, forwardSpeed, slipAngle, gripLoad, substeps, out longitudinal, out _);
        float used = forwardGrip > 0f ? Math.Clamp(longitudinal / forwardGrip, -1f, 1f) : 1f;
        float room = sidewaysGrip * MathF.Sqrt(1f - used * used);
        if (MathF.Abs(lateralHold) > room)
        {
            float scale = room / MathF.Abs(lateralHold);
            hold.Slide(scale, scale);
            lateral = MathF.CopySign(room, lateralHold);
        }
        else
        {
            lateral = lateralHold;
        }
    }

    /// <param name="gripLoad">The load the tyre grips with, N (<see cref="TyreLoadSensitivity.GripLoad"/>).</param>
    private void Spin(float deltaTime, float motor, float brake, float forwardSpeed, float slipAngle, float gripLoad, int substeps,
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
            Load = gripLoad,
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
