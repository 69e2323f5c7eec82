/*
 * Presses Escape and T in Level1 and compares the pause menu's state, the global time scale and
 * the slow motion button's colour with what each key should bring about. Every press goes through
 * the local Tap, which steps the game itself, so the result can be read straight after it.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Levels;

/// <summary>The pause menu and slow motion of a level, worked with their keys as a player on a computer does.</summary>
[Collection(SdkCollection.Name)]
public sealed class LevelControlsTests
{
    [Fact]
    public void Escape_pauses_once_the_task_has_been_shown_and_resumes_again()
    {
        using var level = LevelPlay.Open("Level1");
        var pause = level.Pause;
        Tap(level, KeyCode.Escape);
        var pausedDuringTheTask = pause.isPause;

        level.Rig.RunFor(5f);
        Tap(level, KeyCode.Escape);
        // Copied now because the next Escape changes all three values before the assertions run.
        var (paused, shown, scale) = (pause.isPause, pause.PauseUI!.activeSelf, Time.timeScale);
        Tap(level, KeyCode.Escape);

        Assert.False(pausedDuringTheTask);
        Assert.Equal((true, true, 0f), (paused, shown, scale));
        Assert.Equal((false, false, 1f), (pause.isPause, pause.PauseUI.activeSelf, Time.timeScale));
    }

    [Fact]
    public void The_slow_motion_key_slows_the_level_and_marks_the_button_green()
    {
        using var level = LevelPlay.Open("Level1");
        var slowMotion = Vantor.Object.FindObjectsOfType<TimeShift>()[0];

        Tap(level, KeyCode.T);

        Assert.Equal(TimeShift.SlowTimeScale, Time.timeScale);
        Assert.Equal(TimeShift.OnColor, slowMotion.TimeShiftImage!.color);
    }

    private static void Tap(LevelPlay level, KeyCode key)
    {
        // Press and release each get a frame of their own, so a second tap of the same key counts
        // as a new press.
        level.Rig.Input.Press(key);
        level.Rig.Run(1);
        level.Rig.Input.Release(key);
        level.Rig.Run(1);
    }
}
