namespace Vantor.Physics;

/// <summary>Force of a wheel's suspension along the contact normal.</summary>
internal static class SuspensionModel
{
    // Share of the penetration beyond the bump stop that is corrected per step (a Baumgarte factor: a whole step's
    // worth would overshoot when several wheels push the same body).
    private const float BumpStopCorrection = 0.3f;

    /// <summary>
    /// Spring and damper push, N (never pulling). <paramref name="compression"/> is metres up from full extension,
    /// <paramref name="compressionSpeed"/> its rate (m/s, positive while compressing).
    /// </summary>
    public static float SpringDamperForce(in JointSpring spring, float travel, float compression, float compressionSpeed)
    {
        float relaxedCompression = (1f - Math.Clamp(spring.targetPosition, 0f, 1f)) * travel;
        float force = spring.spring * (compression - relaxedCompression) + spring.damper * compressionSpeed;
        return MathF.Max(force, 0f);
    }

    /// <summary>
    /// The push of the bump stop, N, acting like an inelastic contact that carries <paramref name="sprungMass"/>.
    /// <paramref name="gap"/> is how far the ground is from pressing the wheel beyond its travel (negative once it
    /// has); <paramref name="approachSpeed"/> is positive while the ground closes in. A stop that the approach would
    /// reach within this step already acts now (a speculative contact), so no speed carries the body through; one
    /// already passed is pushed back out over a few steps. <paramref name="otherPush"/> is what the spring already
    /// contributes.
    /// </summary>
    public static float BumpStopForce(float sprungMass, float gap, float approachSpeed, float otherPush, float deltaTime)
    {
        float speedChange = gap < 0f
            ? MathF.Max(approachSpeed, 0f) - BumpStopCorrection * gap / deltaTime
            : approachSpeed - gap / deltaTime;
        return MathF.Max(sprungMass * speedChange / deltaTime - otherPush, 0f);
    }
}
