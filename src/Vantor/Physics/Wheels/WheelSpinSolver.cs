namespace Vantor.Physics;

/// <summary>
/// Integrates a wheel's spin against its tyre force in sub-steps. The tyre force reacts to the spin far faster than
/// the spin reacts to torque (a light wheel against a car's weight), so each sub-step linearises the tyre force
/// around the current slip and integrates semi-implicitly; this stays stable at any sub-step count and at rest.
/// </summary>
internal static class WheelSpinSolver
{
    /// <summary>
    /// Advances <paramref name="angularVelocity"/> (rad/s, positive rolling forward) over <paramref name="deltaTime"/>
    /// and returns the tyre forces on the body averaged over the step (as <see cref="TyreForceModel.Evaluate"/>).
    /// </summary>
    public static void Step(ref float angularVelocity, in WheelSpinInput input, float deltaTime, int substeps,
        out float longitudinal, out float lateral)
    {
        float h = deltaTime / substeps;
        float radius = input.Radius;
        float reference = input.SlipReferenceSpeed;
        float initialStiffness = TyreForceModel.InitialLongitudinalStiffness(input.ForwardFriction, input.Load);
        float peakLongitudinal = input.ForwardFriction.PeakGrip * input.Load;
        float omega = angularVelocity;
        float sumLongitudinal = 0f;
        float sumLateral = 0f;

        for (int i = 0; i < substeps; i++)
        {
            float slipRatio = (omega * radius - input.ForwardSpeed) / reference;
            TyreForceModel.Evaluate(input.ForwardFriction, input.SidewaysFriction, slipRatio, input.SlipAngle, input.Load,
                out float tyreForce, out float tyreLateral);

            // Secant stiffness (force per slip ratio) of the curve, turned into N per rad/s of spin. The secant is
            // never below the tangent on the rising part, so the step is damped but lands on the same equilibrium.
            float perSlip = MathF.Abs(slipRatio) > 1e-6f ? MathF.Max(tyreForce / slipRatio, 0f) : initialStiffness;
            float tyreDamping = perSlip * radius / reference;
            float effectiveInertia = input.Inertia + h * (tyreDamping * radius + input.DampingRate);

            float netTorque = input.MotorTorque - tyreForce * radius - input.DampingRate * omega;
            float freeOmega = omega + h * netTorque / effectiveInertia;
            float brakeChange = h * input.BrakeTorque / effectiveInertia;
            float next = MathF.Abs(freeOmega) <= brakeChange ? 0f : freeOmega - MathF.CopySign(brakeChange, freeOmega);
            next = Math.Clamp(next, -input.MaxAngularVelocity, input.MaxAngularVelocity);

            // The force that actually acted over the sub-step is the linearised one, so the body gets exactly the
            // momentum the wheel gave up.
            float actingForce = Math.Clamp(tyreForce + tyreDamping * (next - omega), -peakLongitudinal, peakLongitudinal);
            sumLongitudinal += actingForce;
            sumLateral += tyreLateral;
            omega = next;
        }

        angularVelocity = omega;
        longitudinal = sumLongitudinal / substeps;
        lateral = sumLateral / substeps;
    }
}
