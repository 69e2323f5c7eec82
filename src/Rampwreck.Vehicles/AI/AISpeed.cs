namespace Rampwreck.Vehicles;

/// <summary>
/// How AI drivers choose their speed: slower the sharper the bend ahead, no faster than a car in front allows, and
/// the pedal request that gets there. Speeds are in the units of <see cref="VehicleController.CurrentSpeed"/>.
/// </summary>
public static class AISpeed
{
    /// <summary>How close a car ahead may come before its speed is matched fully, m.</summary>
    private const float FollowingGap = 2f;

    /// <summary>
    /// 1 straight ahead, falling to 0 at <paramref name="lookAngle"/> degrees off the nose and rising again, back to 1
    /// at twice that angle and beyond.
    /// </summary>
    public static float LookFactor(float angle, float lookAngle) => MathF.Min(MathF.Abs(1f - MathF.Abs(angle) / lookAngle), 1f);

    /// <summary>From <paramref name="minSpeed"/> at look factor 0 to <paramref name="topSpeed"/> at 1, within the driver's speed range.</summary>
    public static float Target(float lookFactor, float minSpeed, float topSpeed, float maxSpeed) =>
        MathExtentions.Clamp(minSpeed + lookFactor * (topSpeed - minSpeed), minSpeed, maxSpeed);

    /// <summary>
    /// The race driver's speed behind a car moving at <paramref name="aheadSpeed"/>, <paramref name="distance"/> metres
    /// ahead: the more aggressive, the closer to its own target it stays; beyond <paramref name="hitDistance"/> plus the
    /// gap the car ahead does not matter. Never above <paramref name="target"/>.
    /// </summary>
    public static float BehindCarAhead(float target, float aheadSpeed, float aggressiveness, float distance, float hitDistance)
    {
        float speed = aheadSpeed + (target - aheadSpeed) * MathExtentions.Clamp(aggressiveness);
        float gap = MathExtentions.Clamp((distance - FollowingGap) / hitDistance);
        speed += (target - speed) * gap;
        return MathF.Min(target, speed);
    }

    /// <summary>
    /// Throttle (positive) or brake (negative), −1..1, that brings <paramref name="currentSpeed"/> to
    /// <paramref name="wantedSpeed"/>: full throttle at half the wanted speed or less, braking above it. A car at
    /// rest asks for full throttle when it wants to move at all.
    /// </summary>
    public static float Request(float wantedSpeed, float currentSpeed)
    {
        if (!(currentSpeed > 0f))
            return wantedSpeed > 0f ? 1f : 0f;
        return MathExtentions.Clamp(wantedSpeed / currentSpeed - 1f, -1f, 1f);
    }
}
