/*
 * Checks the speed arithmetic of the drivers as pure functions, with no scene or car. The look
 * factor feeds the target speed, a car ahead may then lower that target, and the request turns
 * target and current speed into throttle or brake.
 */
namespace Rampwreck.Vehicles.Tests.AI;

public class AISpeedTests
{
    private static readonly BaseAIConfig Defaults = new();

    /// <summary>
    /// With a look angle of 30°, the size of the angle counts and its sign doesn't: 15° gives 1 -
    /// 15/30 = 0.5, 45° gives 45/30 - 1 = 0.5, and beyond 60° the factor stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(15f, 0.5f)]
    [InlineData(30f, 0f)]
    [InlineData(-30f, 0f)]
    [InlineData(45f, 0.5f)]
    [InlineData(60f, 1f)]
    [InlineData(-120f, 1f)]
    public void The_look_factor_falls_to_nothing_at_the_look_angle_and_is_back_at_one_from_twice_it(float angle, float factor) =>
        Assert.Equal(factor, AISpeed.LookFactor(angle, Defaults.LookAngleSppedFactor), 5);

    /// <summary>
    /// The least speed wins over a lower limit: straight on under a limit of 3, the target is still
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, 6f)]
    [InlineData(0f, 50f, 50f)]
    [InlineData(0f, 150f, 80f)]
    [InlineData(60f, 3f, 6f)]
    public void A_turn_prediction_point_off_the_nose_brings_the_target_speed_from_the_speed_limit_down_to_the_least(float angle, float speedLimit, float target)
    {
        float lookFactor = AISpeed.LookFactor(angle, Defaults.LookAngleSppedFactor);
        Assert.Equal(target, AISpeed.Target(lookFactor, Defaults.MinSpeed, speedLimit, Defaults.MaxSpeed), 4);
    }

    /// <summary>
    /// Without aggressiveness the target runs from the other car's 10 at a distance of 2 up to the
    /// driver's own 30 at 17. At 7, an aggressiveness of 0.5 gives 10 + 20 × 2/3 = 23.333, and 1
    /// lifts the cap.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 7f, 23.333f)]
    [InlineData(1f, 7f, 30f)]
    [InlineData(0f, 2f, 10f)]
    [InlineData(0f, 17f, 30f)]
    [InlineData(0.5f, 100f, 30f)]
    public void A_slower_car_ahead_holds_the_driver_back_by_its_distance_and_the_driver_s_aggressiveness(float aggressiveness, float distance, float speed) =>
        Assert.Equal(speed, AISpeed.BehindCarAhead(30f, 10f, aggressiveness, distance, 15f), 3);

    [Fact]
    public void A_faster_car_ahead_never_raises_the_target_speed() =>
        Assert.Equal(30f, AISpeed.BehindCarAhead(30f, 50f, 0f, 3f, 15f));

    /// <summary>
    /// The values follow wanted / current - 1, cut off at 1: 20/16 - 1 = 0.25 and 20/40 - 1 = -0.5.
    /// A standing car would divide by zero, so it has cases of its own.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(20f, 10f, 1f)]
    [InlineData(20f, 16f, 0.25f)]
    [InlineData(20f, 20f, 0f)]
    [InlineData(20f, 40f, -0.5f)]
    [InlineData(0f, 10f, -1f)]
    public void The_request_is_full_throttle_at_half_the_wanted_speed_or_less_and_brakes_above_it(float wanted, float current, float request) =>
        Assert.Equal(request, AISpeed.Request(wanted, current), 5);
}
