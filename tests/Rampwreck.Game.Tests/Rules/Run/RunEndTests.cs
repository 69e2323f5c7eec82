/*
 * Checks what happens around the end of a run: banking, the result screen, the interstitial and
 * the restart. Runs are ended in several ways, by FinishGame, by a result over its limit, by a
 * measured car at rest or by a win-or-lose result, and the tests read saved values, visible
 * objects, time scale and cursor. Delays are tested by running the rig for set times, since the
 * interstitial comes some time after the end.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.Run;

/// <summary>How a level's run ends: what is banked, what the screen shows, and the interstitial that follows.</summary>
[Collection(SdkCollection.Name)]
public sealed class RunEndTests
{
    [Fact]
    public void The_end_of_a_run_banks_score_and_money_shows_the_result_from_the_start_camera_and_frees_the_cursor()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.StartGameMode();
        // Camera, cursor and time are put into the opposite of the expected state, so each assert
        // shows something that ending the run changed.
        level.CameraStart.SetActive(false);
        Cursor.visible = false;
        Cursor.lockState = CursorLockMode.Locked;
        Time.timeScale = 0.3f;
        rig.Run(1);
        level.Money.AddMoneyGame(30);
        level.Score.AddScoreGame(12);

        level.Manager.FinishGame();
        rig.Run(1);

        Assert.Equal((30, 12), (TessalSDK.Prefs.GetInt(GameSaveKeys.Money, 0), TessalSDK.Prefs.GetInt(GameSaveKeys.Score, 0)));
        Assert.Equal((true, true), (level.Finish.activeSelf, level.CameraStart.activeSelf));
        Assert.Equal((false, false, false, false),
            (level.PauseButton.activeSelf, level.TimeShiftButton.activeSelf, level.Manager.textSpeed!.gameObject.activeSelf, level.SpeedLines.activeSelf));
        Assert.Equal((1f, true, CursorLockMode.None), (Time.timeScale, Cursor.visible, Cursor.lockState));
    }

    [Fact]
    public void An_interstitial_follows_half_a_second_of_game_time_after_the_end()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        rig.RunFor(1f);

        level.Manager.FinishGame();
        // Stops at 0.45 seconds and then at 0.55, on either side of the half second.
        rig.RunFor(0.45f);
        var early = TessalSDK.Ads.IsInterstitialVisible;
        rig.RunFor(0.1f);

        Assert.Equal((false, true), (early, TessalSDK.Ads.IsInterstitialVisible));
    }

    [Fact]
    public void A_run_ends_once_so_a_car_stopping_after_a_threshold_banks_nothing_twice()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.StartGameMode();
        rig.Run(1);
        level.Money.AddMoneyGame(30);

        // 45 is over the limit of 40, so this ends the run and banks the 30. The resting car,
        // measured next, is a second reason to end it; banking again would give 60.
        level.Manager.SetResult(45f);
        level.Spawner.SetBoolStartGame();
        rig.Run(2);

        Assert.Equal(30, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, 0));
        // The car is still removed, even though the run had already ended without it.
        Assert.False(level.Spawner.currentCar.Alive());
    }

    [Theory]
    [InlineData(true, "You win!")]
    [InlineData(false, "You lose")]
    public void A_win_or_lose_run_ends_in_slow_motion_without_banking_score_or_the_result_panel(bool ok, string shown)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        rig.Run(1);
        level.Money.AddMoneyGame(30);

        level.Manager.SetResultLevel6(ok);

        Assert.Equal(shown, level.Manager.WinLevel6!.text);
        // Unlike an ordinary end, which resets time to 1 and opens the result panel, this one
        // slows time to 0.1 and leaves that panel closed.
        Assert.Equal((0.1f, false, true), (Time.timeScale, level.Finish.activeSelf, level.CameraStart.activeSelf));
        // The key must be absent altogether: a saved score of 0 would also count as banking.
        Assert.False(TessalSDK.Prefs.HasKey(GameSaveKeys.Score));
        Assert.Equal(30, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, 0));
    }

    [Fact]
    public void A_result_panel_with_its_advert_offers_an_interstitial_each_time_it_is_shown()
    {
        using var rig = GameRig.Start();
        var panel = LevelKit.Panel("Panel with an advert");
        panel.AddComponent<ShowADS>();
        rig.RunFor(1f);

        // Activating the panel is what asks for the advert; no run has ended here.
        panel.SetActive(true);
        rig.Run(3);

        Assert.True(TessalSDK.Ads.IsInterstitialVisible);
    }

    [Fact]
    public void Restarting_reloads_the_level_at_normal_speed()
    {
        using var rig = GameRig.Start();
        var builds = 0;
        // The factory counts its calls, so the expected 2 stands for the first load plus the
        // restart.
        rig.Runtime.Scenes.Register("Level1", () =>
        {
            builds++;
            new LevelRun();
        });
        rig.Runtime.Scenes.LoadScene("Level1");
        rig.Run(1);
        // Leftover slow motion, as after a win-or-lose run, must not carry over into the restarted
        // level.
        Time.timeScale = 0.1f;

        // The manager is looked up in the scene because the factory does not hand out the level it
        // builds.
        Vantor.Object.FindObjectOfType<GameManager>()!.RestartGame();
        rig.Run(1);

        Assert.Equal((2, 1f, "Level1"), (builds, Time.timeScale, SceneManager.ActiveScene.name));
    }
}
