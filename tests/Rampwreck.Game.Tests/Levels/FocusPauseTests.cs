/*
 * Checks on Level1 how the two sources of a pause combine: the runtime's focus and minimise
 * signals, and the player's pause keys. Each test opens its own game, sends a signal or key, lets
 * frames pass for the scripts to react, then reads the global time scale and audio pause, with the
 * menu's isPause where the menu is involved. The menu tests first wait out the task panel, since a
 * key pressed earlier is ignored.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Levels;

[Collection(SdkCollection.Name)]
public sealed class FocusPauseTests
{
    /// <summary>Long enough for the level's task panel, during which the pause keys do nothing, to go.</summary>
    public const float TaskShownSeconds = 5f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_focus_or_minimising_pauses_the_level_through_the_SDK_and_coming_back_resumes_it(bool minimise)
    {
        using var level = LevelPlay.Open("Level1");
        var runtime = level.Rig.Runtime;
        level.HoldThrottle();
        level.Rig.RunFor(1f);

        Away(runtime, minimise, away: true);
        // The position is read one frame after the signal, once the pause has taken hold, so the
        // exact comparison below tolerates no drift at all.
        level.Rig.Run(1);
        var position = level.Car.transform.position;
        level.Rig.RunFor(1f);

        Assert.Equal((0f, true), (Time.timeScale, AudioListener.pause));
        Assert.Equal(position, level.Car.transform.position);

        Away(runtime, minimise, away: false);
        // The throttle is still held from before the pause, so the car moves again with no new key
        // press.
        level.Rig.RunFor(0.5f);

        Assert.Equal((1f, false), (Time.timeScale, AudioListener.pause));
        Assert.NotEqual(position, level.Car.transform.position);
    }

    [Fact]
    public void With_the_pause_menu_open_the_level_stays_paused_when_the_window_comes_back()
    {
        using var level = LevelPlay.Open("Level1");
        var runtime = level.Rig.Runtime;
        level.Rig.RunFor(TaskShownSeconds);
        level.Rig.Tap(KeyCode.Escape);
        Assert.True(level.Pause.isPause);

        runtime.SetApplicationFocus(false);
        level.Rig.Run(2);
        runtime.SetApplicationFocus(true);
        level.Rig.Run(2);

        // Coming back may lift only the pause that leaving caused; the one the player asked for
        // stays until the next Escape.
        Assert.Equal((true, 0f, true), (level.Pause.isPause, Time.timeScale, AudioListener.pause));
        level.Rig.Tap(KeyCode.Escape);
        Assert.Equal((false, 1f, false), (level.Pause.isPause, Time.timeScale, AudioListener.pause));
    }

    [Fact]
    public void The_bound_pause_key_opens_the_pause_menu_like_escape()
    {
        using var level = LevelPlay.Open("Level1");
        level.Rig.RunFor(TaskShownSeconds);

        level.Rig.Tap(KeyCode.P);

        Assert.Equal((true, true), (level.Pause.isPause, level.Pause.PauseUI!.activeSelf));
        Assert.Equal((true, CursorLockMode.None), (Cursor.visible, Cursor.lockState));
    }

    private static void Away(Runtime runtime, bool minimise, bool away)
    {
        // The two signals run opposite ways: being away is pause true but focus false.
        if (minimise)
            runtime.SetApplicationPause(away);
        else
            runtime.SetApplicationFocus(!away);
    }
}
