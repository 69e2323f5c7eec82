namespace Vantor.Physics;

/// <summary>
/// Integrates a wheel's spin against its tyre force in sub-steps. The tyre force reacts to the spin far faster than
/// the spin reacts to torque (a light wheel against a car's weight), so each sub-step linearises the tyre force
/// around the current slip and integrates semi-implicitly; this stays stable at any sub-step count and at rest.
/// </summary>
/// <remarks>
/// <see cref="Step"/> gives the result of the sub-steps it is asked for without taking them one by one: over a run of
/// <see cref="SubstepsPerRun"/> of them the tyre force is a straight line in the spin (the chord of the curve over
/// the run), so the sub-steps form a linear recurrence with a closed-form sum. Where that line would not hold (the
/// brake stopping the wheel, the spin limit, the force limit) the run is taken one sub-step at a time. Against the
/// sub-steps taken one by one (<see cref="StepOneByOne"/>) the spin and the forces agree within a few tenths of a
/// percent of the tyre's peak force. Once a run leaves the spin where it was, the rest of the step is one run.
/// </remarks>
public static class WheelSpinSolver
{
    /// <summary>Sub-steps advanced together between two looks at the tyre curve.</summary>
    private const int SubstepsPerRun = 10;

    /// <summary>A run that moves the spin by no more than this (rad/s, 0.3 mm/s at the rim of a 0.32 m wheel) has settled.</summary>
    private const float SettledSpin = 1e-3f;

    /// <summary>
    /// Advances <paramref name="angularVelocity"/> (rad/s, positive rolling forward) over <paramref name="deltaTime"/>
    /// in <paramref name="substeps"/> sub-steps and returns the tyre forces on the body averaged over the step (as
    /// <see cref="TyreForceModel.Evaluate"/>).
    /// </summary>
    public static void Step(ref float angularVelocity, in WheelSpinInput input, float deltaTime, int substeps,
        out float longitudinal, out float lateral)
    {
        var tyre = new SpinTyre(input, deltaTime / substeps);
        float omega = angularVelocity;
        var sums = new SpinSums();
        tyre.Evaluate(omega, out float force, out float sideForce);
        for (int done = 0; done < substeps;)
        {
            int run = Math.Min(SubstepsPerRun, substeps - done);
            float before = omega;
            if (!tyre.TryAdvanceRun(ref omega, force, sideForce, run, ref sums))
                tyre.AdvanceOneByOne(ref omega, run, ref sums);
            tyre.Evaluate(omega, out force, out sideForce);
            done += run;
            if (done < substeps && MathF.Abs(omega - before) <= SettledSpin
                && TryAdvanceSettled(tyre, ref omega, force, sideForce, substeps - done, ref sums))
                break;
        }

        angularVelocity = omega;
        longitudinal = sums.Longitudinal / substeps;
        lateral = sums.Lateral / substeps;
    }

    /// <summary>
    /// Takes the rest of the step as one run where the spin has settled: over a spin range this small the tyre curve is
    /// a straight line, so the run's length no longer matters. False, with nothing changed, where the spin would still
    /// move over the rest.
    /// </summary>
    private static bool TryAdvanceSettled(in SpinTyre tyre, ref float omega, float force, float sideForce, int count, ref SpinSums sums)
    {
        float rest = omega;
        var restSums = sums;
        if (!tyre.TryAdvanceRun(ref rest, force, sideForce, count, ref restSums) || !(MathF.Abs(rest - omega) <= SettledSpin))
            return false;
        omega = rest;
        sums = restSums;
        return true;
    }

    /// <summary>The same sub-steps taken one at a time: what <see cref="Step"/> stands for.</summary>
    public static void StepOneByOne(ref float angularVelocity, in WheelSpinInput input, float deltaTime, int substeps,
        out float longitudinal, out float lateral)
    {
        var tyre = new SpinTyre(input, deltaTime / substeps);
        var sums = new SpinSums();
        tyre.AdvanceOneByOne(ref angularVelocity, substeps, ref sums);
        longitudinal = sums.Longitudinal / substeps;
        lateral = sums.Lateral / substeps;
    }
}
