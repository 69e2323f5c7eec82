namespace Rampwreck.Game;

/// <summary>
/// Where the ends of a car's body carry its bumpers and lamps, in the body frame, m. Lamps sit just under the top
/// edge of their end, however low the nose or high the tailgate, and inside the end's rounded corners.
/// </summary>
public readonly record struct CarEnds(float BumperY, float HeadlampY, float TailLampY, float HalfWidth)
{
    public static CarEnds Of(CarBlueprint blueprint)
    {
        var size = blueprint.BodySize;
        var profile = blueprint.Body;
        float clearance = blueprint.GroundClearance;
        float bumperY = clearance + 0.12f;
        return new CarEnds(
            bumperY,
            MathF.Max(bumperY + 0.17f, clearance + profile.HeightAt(1f) * size.Y - 0.1f),
            MathF.Max(bumperY + 0.2f, clearance + profile.HeightAt(0f) * size.Y - 0.12f),
            size.X / 2f - profile.CornerPull);
    }
}
