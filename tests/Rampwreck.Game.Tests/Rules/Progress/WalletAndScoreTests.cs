/*
 * Checks how money and score move from a run into the saved balance: what is displayed during the
 * run, what is stored and when, and what a later level reads back. Each test builds a LevelRun on
 * its own rig, runs a frame so that the wallet and score load, calls them directly, and compares
 * fields, texts and TessalSDK.Prefs.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.Progress;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, so tests that share it do not overlap
/// while they use the static TessalSDK.
/// </summary>
[Collection(SdkCollection.Name)]
public sealed class WalletAndScoreTests
{
    [Fact]
    public void A_new_player_starts_with_the_start_money_and_no_score()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        // Set before the first frame, because that is when the wallet takes its starting amount.
        level.Money.startMoney = 250;

        rig.Run(1);

        Assert.Equal((250, 0), (level.Money._money, level.Score._score));
        Assert.Equal(("250", "0"), (level.Money.moneyText!.text, level.Score.scoreText!.text));
        // The start money is shown without being saved: the key stays absent until something banks
        // money.
        Assert.False(TessalSDK.Prefs.HasKey(GameSaveKeys.Money));
    }

    [Fact]
    public void Money_picked_up_is_shown_during_the_run_and_banked_at_its_end_with_the_doubling_offered_a_second_later()
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 100, important: true);
        var level = new LevelRun();
        rig.Run(1);

        level.Money.AddMoneyGame(10);
        level.Money.AddMoneyGame(20);
        // The texts are read before SaveMoney, which empties the running "+30".
        var duringRun = (level.Money.currentMoneyText!.text, level.Money.currentMoneyTextResult!.text);
        level.Money.SaveMoney();
        // The two waits add up to 0.9 and then 1.1 seconds, on either side of the one-second delay
        // of the offer.
        rig.RunFor(0.9f);
        var offeredEarly = level.X2Button.activeSelf;
        rig.RunFor(0.2f);

        Assert.Equal(("+30", "30"), duringRun);
        Assert.Equal((130, "130", ""), (level.Money._money, level.Money.moneyText!.text, level.Money.currentMoneyText.text));
        Assert.Equal(130, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, 0));
        Assert.Contains("30", rig.Lines(LogType.Log));
        Assert.Equal((false, true), (offeredEarly, level.X2Button.activeSelf));
    }

    [Fact]
    public void A_run_without_money_offers_no_doubling()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        // The offer starts visible, so the final assert proves that it is actively hidden, not
        // merely left off.
        level.X2Button.SetActive(true);
        rig.Run(1);

        level.Manager.FinishGame();
        rig.RunFor(1.5f);

        Assert.False(level.X2Button.activeSelf);
    }

    [Fact]
    public void The_score_is_banked_and_saved_with_each_addition_and_survives_a_restart()
    {
        var rig = GameRig.Start();
        var level = new LevelRun();
        rig.Run(1);

        level.Score.AddScoreGame(120);
        level.Score.AddScoreGame(35);
        level.Score.SaveScore();
        // The filter drops the rig's other log lines. What remains, in order, is 120 three times,
        // then 35 and two lines of 155, which is 120 + 35.
        var logged = rig.Lines(LogType.Log).Where(line => line is "120" or "35" or "155").ToArray();
        using var restarted = rig.Restart();
        var again = new LevelRun();
        restarted.Run(1);

        Assert.Equal(["120", "120", "120", "35", "155", "155"], logged);
        // The run's score text is empty after saving, while the new level loads 155 from the data
        // kept across the restart.
        Assert.Equal(("", 155, "155"), (level.Score.textScore!.text, again.Score._score, again.Score.scoreText!.text));
    }

    [Fact]
    public void Money_spent_or_bought_is_saved_at_once()
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 1000, important: true);
        var level = new LevelRun();
        rig.Run(1);

        level.Money.SubtractMoney(400);
        level.Money.AddMoneyBuy(50);

        // 1000 - 400 + 50 = 650, stored without a call to SaveMoney.
        Assert.Equal((650, "650"), (level.Money._money, level.Money.moneyText!.text));
        Assert.Equal(650, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, 0));
    }

    [Fact]
    public void Another_scene_reads_the_banked_money_again_on_update()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Money.startMoney = 300;
        rig.Run(1);

        // The saved balance changes behind the wallet's back; UpdateMoney must replace the 300 it
        // holds with the stored 75.
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 75, important: true);
        level.Money.UpdateMoney();

        Assert.Equal((75, "75"), (level.Money._money, level.Money.moneyText!.text));
    }
}
