namespace Vantor.Physics;

/// <summary>One wheel's spin against its tyre during one physics step, in sub-steps of <see cref="SubstepLength"/> seconds.</summary>
internal readonly struct SpinTyre
{
    private readonly WheelSpinInput input;
    private readonly float initialStiffness;
    private readonly float peakLongitudinal;

    public SpinTyre(in WheelSpinInput input, float substepLength)
    {
        this.input = input;
        SubstepLength = substepLength;
        initialStiffness = TyreForceModel.InitialLongitudinalStiffness(input.ForwardFriction, input.Load);
        peakLongitudinal = input.ForwardFriction.PeakGrip * input.Load;
    }

    public float SubstepLength { get; }

    /// <summary>The tyre forces at spin <paramref name="omega"/>, N.</summary>
    public void Evaluate(float omega, out float longitudinal, out float lateral) =>
        TyreForceModel.Evaluate(input.ForwardFriction, input.SidewaysFriction, SlipRatio(omega), input.SlipAngle, input.Load,
            out longitudinal, out lateral);

    /// <summary>Takes <paramref name="count"/> sub-steps one at a time.</summary>
    public void AdvanceOneByOne(ref float omega, int count, ref SpinSums sums)
    {
        float h = SubstepLength;
        for (int i = 0; i < count; i++)
        {
            Evaluate(omega, out float tyreForce, out float tyreLateral);
            float tyreDamping = TyreDamping(omega, tyreForce);
            float effectiveInertia = EffectiveInertia(tyreDamping);

            float netTorque = input.MotorTorque - tyreForce * input.Radius - input.DampingRate * omega;
            float freeOmega = omega + h * netTorque / effectiveInertia;
            float brakeChange = h * input.BrakeTorque / effectiveInertia;
            float next = MathF.Abs(freeOmega) <= brakeChange ? 0f : freeOmega - MathF.CopySign(brakeChange, freeOmega);
            next = Math.Clamp(next, -input.MaxAngularVelocity, input.MaxAngularVelocity);

            // The force that actually acted over the sub-step is the linearised one, so the body gets exactly the
            // momentum the wheel gave up.
            float actingForce = Math.Clamp(tyreForce + tyreDamping * (next - omega), -peakLongitudinal, peakLongitudinal);
            sums.Longitudinal += actingForce;
            sums.Lateral += tyreLateral;
            omega = next;
        }
    }

    /// <summary>
    /// Takes <paramref name="count"/> sub-steps at once, with the tyre force a straight line in the spin: first the
    /// line of the first sub-step's linearisation, to find where the run ends, then the chord of the curve from its
    /// start to there. False, with nothing changed, where the brake, the spin limit or the force limit would act.
    /// </summary>
    /// <param name="force">The longitudinal tyre force at <paramref name="omega"/>, N.</param>
    /// <param name="sideForce">The lateral tyre force at <paramref name="omega"/>, N.</param>
    public bool TryAdvanceRun(ref float omega, float force, float sideForce, int count, ref SpinSums sums)
    {
        float start = omega;
        float damping = TyreDamping(start, force);
        if (!TryRun(start, force, damping, damping, count, out var guess))
            return false;
        Evaluate(guess.End, out float endForce, out float endSideForce);
        float reach = guess.End - start;
        float slope = MathF.Abs(reach) > 1e-6f ? (endForce - force) / reach : damping;
        if (!TryRun(start, force, slope, damping, count, out var run))
            return false;
        // Across the wheel the force follows the same chord, so it sums like the spin.
        float sideSlope = MathF.Abs(reach) > 1e-6f ? (endSideForce - sideForce) / reach : 0f;
        omega = run.End;
        sums.Longitudinal += run.ForceSum;
        sums.Lateral += count * sideForce + sideSlope * (run.StartsSum - count * start);
        return true;
    }

    private float SlipRatio(float omega) => (omega * input.Radius - input.ForwardSpeed) / input.SlipReferenceSpeed;

    /// <summary>
    /// Secant stiffness (force per slip ratio) of the curve, turned into N per rad/s of spin. The secant is never
    /// below the tangent on the rising part, so the step is damped but lands on the same equilibrium.
    /// </summary>
    private float TyreDamping(float omega, float tyreForce)
    {
        float slipRatio = SlipRatio(omega);
        float perSlip = MathF.Abs(slipRatio) > 1e-6f ? MathF.Max(tyreForce / slipRatio, 0f) : initialStiffness;
        return perSlip * input.Radius / input.SlipReferenceSpeed;
    }

    private float EffectiveInertia(float tyreDamping) =>
        input.Inertia + SubstepLength * (tyreDamping * input.Radius + input.DampingRate);

    /// <summary>
    /// <paramref name="count"/> sub-steps from <paramref name="start"/> with the force F(ω) = force + slope·(ω − start)
    /// and the sub-steps' damping frozen at <paramref name="damping"/>: each is ω' = a·ω + b, so ωₖ = ω* + (ω₀ − ω*)·aᵏ.
    /// </summary>
    private bool TryRun(float start, float force, float slope, float damping, int count, out SpinRun run)
    {
        run = default;
        float h = SubstepLength;
        float effectiveInertia = EffectiveInertia(damping);
        float brake = input.BrakeTorque;
        float brakeSign = MathF.Sign(start);
        if (brake > 0f && brakeSign == 0f)
            return false;
        float factor = 1f - h * (slope * input.Radius + input.DampingRate) / effectiveInertia;
        if (!(factor > 0f))
            return false;
        float offset = h * (input.MotorTorque - (force - slope * start) * input.Radius - brakeSign * brake) / effectiveInertia;
        float power = MathF.Pow(factor, count);
        float first, last, end, startsSum;
        if (MathF.Abs(1f - factor) < 1e-6f)
        {
            first = start + offset;
            last = start + (count - 1) * offset;
            end = start + count * offset;
            startsSum = count * start + offset * count * (count - 1) * 0.5f;
        }
        else
        {
            float rest = offset / (1f - factor);
            first = rest + (start - rest) * factor;
            last = rest + (start - rest) * power / factor;
            end = rest + (start - rest) * power;
            startsSum = count * rest + (start - rest) * (1f - power) / (1f - factor);
        }
        float limit = input.MaxAngularVelocity;
        if (!float.IsFinite(end) || !float.IsFinite(startsSum) || MathF.Abs(first) > limit || MathF.Abs(end) > limit)
            return false;
        if (brake > 0f && (brakeSign * first <= 0f || brakeSign * end <= 0f))
            return false;
        // The acting force of a sub-step is F(ωₖ) + damping·(ωₖ₊₁ − ωₖ); it moves one way over the run, so its ends bound it.
        float firstForce = force + damping * (first - start);
        float lastForce = force + slope * (last - start) + damping * (end - last);
        if (MathF.Abs(firstForce) > peakLongitudinal || MathF.Abs(lastForce) > peakLongitudinal)
            return false;
        float forceSum = count * (force - slope * start) + slope * startsSum + damping * (end - start);
        run = new SpinRun(end, startsSum, forceSum);
        return float.IsFinite(forceSum);
    }
}
