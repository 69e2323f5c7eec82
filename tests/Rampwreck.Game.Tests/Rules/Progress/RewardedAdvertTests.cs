/*
 * Checks when a rewarded video pays and how much: only after being watched long enough and closed,
 * and not at all if closed early or if there is no advert. Most of the setup is in
 * EndedRunWithMoney, which brings a level to a balance of 130 with doubling on offer. The tests
 * then call ShowReward, let time pass, click the advert's close button and compare the wallet, its
 * texts and the saved balance.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;
using Tessal.Modules;

namespace Rampwreck.Game.Tests.Rules.Progress;

/// <summary>Rewards paid by rewarded videos of the simulated ad network, after a run that banked 30 on top of 100.</summary>
[Collection(SdkCollection.Name)]
public sealed class RewardedAdvertTests
{
    /// <summary>
    /// Each case starts at 130. Doubling pays the run's 30 again, giving 160, shows 60 for the run
    /// and withdraws its offer. The bonus adds 500, giving 630, and reward 3 adds nothing; both
    /// leave the run's 30 and the offer as they were.
    /// </summary>
    [Theory]
    [InlineData(MoneyGame.DoubleReward, 160, "60", false)]
    [InlineData(MoneyGame.BonusReward, 630, "30", true)]
    [InlineData(3, 130, "30", true)]
    public void A_rewarded_video_watched_to_its_end_pays_its_reward_once(int reward, int banked, string runMoneyShown, bool doublingStillOffered)
    {
        using var rig = GameRig.Start();
        var level = EndedRunWithMoney(rig, 30);

        level.Money.ShowReward(reward);
        // Read while the video is still open, to show that asking for the reward does not pay it.
        var paidBeforeTheEnd = level.Money._money;
        rig.RunFor(3.2f);
        rig.Click(AdvertCard.CloseButtonRect);

        Assert.Equal(130, paidBeforeTheEnd);
        Assert.Equal((banked, banked), (level.Money._money, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, 0)));
        Assert.Equal(banked.ToString(System.Globalization.CultureInfo.InvariantCulture), level.Money.moneyText!.text);
        Assert.Equal(runMoneyShown, level.Money.currentMoneyTextResult!.text);
        Assert.Equal(doublingStillOffered, level.X2Button.activeSelf);
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing()
    {
        using var rig = GameRig.Start();
        var level = EndedRunWithMoney(rig, 30);

        level.Money.ShowReward(MoneyGame.DoubleReward);
        rig.RunFor(1f);
        rig.Click(AdvertCard.CloseButtonRect);
        // Time runs on after the early close, so that a late payment would be caught too.
        rig.RunFor(3f);

        Assert.Equal((130, "30"), (level.Money._money, level.Money.currentMoneyTextResult!.text));
    }

    [Fact]
    public void Without_an_advert_to_show_the_player_is_told_in_the_log_and_nothing_is_paid()
    {
        // Replacing the bootstrap settings with a provider of "None" leaves no advert to show.
        using var rig = GameRig.Start(new Dictionary<string, string> { [BootstrapSettings.ResourcePath] = """{ "AndroidAdsProvider": "None" }""" });
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 100, important: true);
        var level = new LevelRun();
        rig.Run(1);
        level.Money.AddMoneyGame(30);
        level.Money.SaveMoney();

        level.Money.ShowReward(MoneyGame.DoubleReward);
        rig.RunFor(1f);

        Assert.Contains(MoneyGame.RewardedNotReadyMessage, rig.Lines(LogType.Log));
        Assert.Equal(130, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, 0));
    }

    /// <summary>
    /// A level whose run picked up <paramref name="money"/> and ended; the interstitial that follows the end is
    /// watched and closed, and the doubling is on offer.
    /// </summary>
    private static LevelRun EndedRunWithMoney(GameRig rig, int money)
    {
        // The 100 is saved before the level is built, so its wallet starts from it and ends at
        // 130.
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 100, important: true);
        var level = new LevelRun();
        rig.RunFor(1f);
        level.Money.AddMoneyGame(money);
        level.Manager.FinishGame();
        // The end of the run brings its own interstitial, which has to be out of the way before a
        // rewarded video is asked for.
        rig.WatchTheInterstitialAfterTheRun();
        Assert.True(level.X2Button.activeSelf);
        return level;
    }
}
