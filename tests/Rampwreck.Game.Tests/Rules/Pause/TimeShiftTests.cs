/*
 * Checks that slow motion toggles the time scale and the colour of its button's mark, whether by
 * the T key or by a direct call. The constructor gives each test a new scene with the component
 * and its Image on one object.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Pause;

public sealed class TimeShiftTests : IDisposable
{
    private readonly HeadlessScene scene = new();
    private readonly TimeShift shift;

    public TimeShiftTests()
    {
        var button = new GameObject("Slow motion button");
        shift = button.AddComponent<TimeShift>();
        shift.TimeShiftImage = button.AddComponent<Image>();
        scene.Runtime.Step(1f / 60f);
    }

    [Fact]
    public void The_T_key_slows_time_to_three_tenths_with_a_green_mark()
    {
        scene.Tap(KeyCode.T);

        Assert.Equal((true, TimeShift.SlowTimeScale, TimeShift.OnColor), (shift.isTimeshift, Time.timeScale, shift.TimeShiftImage!.color));
    }

    [Fact]
    public void Slow_motion_switched_twice_is_back_to_full_speed_with_a_red_mark()
    {
        scene.Tap(KeyCode.T);
        // The key switches it on and the call switches it off, which shows that both routes flip
        // the same state.
        shift.TimeShiftSet();

        Assert.Equal((false, 1f, new Color(1f, 0f, 0f, 1f)), (shift.isTimeshift, Time.timeScale, shift.TimeShiftImage!.color));
    }

    public void Dispose() => scene.Dispose();
}
