/*
 * Checks the pause toggle: what Escape does to time, sound, cursor and menu, when it is ignored,
 * and how leaving for the menu restores time. The constructor builds a fresh headless scene with
 * one PauseGame and its three panels for each test, and Dispose tears it down. Tests drive the
 * toggle by a key tap or by calling SetPause directly.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Pause;

public sealed class PauseGameTests : IDisposable
{
    private readonly HeadlessScene scene = new();
    private readonly PauseGame pause;

    public PauseGameTests()
    {
        pause = new GameObject("Pause").AddComponent<PauseGame>();
        pause.PauseUI = LevelKit.Panel("Pause menu");
        pause.HowToPlay = LevelKit.Panel("How to play");
        pause.FinishPanel = LevelKit.Panel("Result");
        // One step lets the component start before a test sends it a key.
        scene.Runtime.Step(1f / 60f);
    }

    [Fact]
    public void Escape_stops_time_and_sound_and_shows_the_menu_and_a_second_escape_resumes()
    {
        scene.Tap(KeyCode.Escape);

        Assert.Equal((true, 0f, true, true), (pause.isPause, Time.timeScale, AudioListener.pause, pause.PauseUI!.activeSelf));
        Assert.Equal((true, CursorLockMode.None), (Cursor.visible, Cursor.lockState));

        scene.Tap(KeyCode.Escape);

        Assert.Equal((false, 1f, false, false), (pause.isPause, Time.timeScale, AudioListener.pause, pause.PauseUI.activeSelf));
    }

    /// <summary>
    /// Each case opens just one of the two blocking panels, so each is shown to block Escape by
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_does_nothing_while_the_result_or_the_how_to_play_panel_is_shown(bool resultShown)
    {
        (resultShown ? pause.FinishPanel : pause.HowToPlay)!.SetActive(true);

        scene.Tap(KeyCode.Escape);

        Assert.Equal((false, 1f, false, false), (pause.isPause, Time.timeScale, AudioListener.pause, pause.PauseUI!.activeSelf));
    }

    [Fact]
    public void Going_to_the_menu_from_the_pause_runs_time_again()
    {
        scene.Runtime.Scenes.Register(SceneNames.Menu, () => new GameObject("Menu root"));
        pause.SetPause();

        pause.LoadMenu();
        scene.Runtime.Step(1f / 60f);

        // The pause had set the time scale to 0; reading 1 after the scene change shows that the
        // menu does not start frozen.
        Assert.Equal((SceneNames.Menu, 1f), (SceneManager.GetActiveScene().name, Time.timeScale));
    }

    public void Dispose() => scene.Dispose();
}
