using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;
using Tessal.Modules;

namespace Rampwreck.Game.Tests.EndToEnd;

/// <summary>
/// A player's whole visit, headless over a fresh data directory: from the boot scene through the shop and the loading
/// screen into the long jump, a run to its result, the money doubled by a rewarded video, back to the menu, and a
/// second start of the game over the same files that finds everything where the first left it.
/// </summary>
[Collection(SdkCollection.Name)]
public sealed class PlayerJourneyTests
{
    /// <summary>Savings enough for the sedan, as a player has them after some runs.</summary>
    private const int Savings = 2000;

    private const int Sedan = 1;

    [Fact]
    public void A_car_bought_a_run_played_and_its_money_doubled_are_all_there_after_the_game_starts_again()
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, Savings, important: true);
        var menu = new MenuRun(rig);
        var afterPurchase = Savings - GameCars.All[Sedan].Price;

        menu.Press("Play");
        menu.Press("Level1");
        menu.Press("Next car");
        menu.Press("Buy");
        menu.Press("Select");
        Assert.Equal((Sedan, afterPurchase), (TessalSDK.Prefs.GetInt(GameSaveKeys.SelectedCarIndex, -1), menu.Money._money));
        menu.Press("Play");
        rig.Runtime.StepUntil("the loading bar fills", () => menu.Loader.continueButton!.activeSelf, FakeLoader.maxLoadTime + GameRig.Frame, () => $"bar at {menu.Loader.loadingSlider!.value}");
        menu.Press("Continue");
        rig.Run(2);
        Assert.Equal("Level1", SceneManager.GetActiveScene().name);

        using var level = LevelPlay.Entered(rig);
        Assert.StartsWith(GameCars.All[Sedan].Name, level.Spawner.currentCar!.name, StringComparison.Ordinal);
        level.HoldThrottle();
        level.PlayUntilTheResultShows(30f);
        level.ReleaseThrottle();

        var prefs = TessalSDK.Prefs;
        var distance = prefs.GetFloat(GameSaveKeys.CurrentResult, 0f);
        var runMoney = level.Money.currentMoney;
        Assert.True(distance > 0f && runMoney > 0, $"The long jump should reach a mark and pass coins: {distance} m, {runMoney} money.");
        Assert.Equal(distance, prefs.GetFloat(GameSaveKeys.BestResult, 0f));
        Assert.Equal((afterPurchase + runMoney, level.Score._score), (prefs.GetInt(GameSaveKeys.Money, -1), prefs.GetInt(GameSaveKeys.Score, -1)));

        rig.WatchTheInterstitialAfterTheRun();
        rig.Press("DoubleMoney");
        rig.RunFor(3.2f);
        rig.Click(AdvertCard.CloseButtonRect);
        var banked = afterPurchase + 2 * runMoney;
        Assert.Equal(banked, prefs.GetInt(GameSaveKeys.Money, -1));

        rig.Press("Menu");
        rig.Run(2);
        Assert.Equal(SceneNames.Menu, SceneManager.GetActiveScene().name);
        Assert.Equal(banked, MenuRun.Current(rig).Money._money);

        using var restarted = rig.Restart();
        var again = new MenuRun(restarted);
        Assert.Equal(banked, again.Money._money);
        Assert.Equal(GameCars.All[Sedan].Name, again.Shop.carNameText!.text);
        var stored = TessalSDK.Prefs;
        Assert.Equal(
            (Sedan, 1, distance, distance),
            (stored.GetInt(GameSaveKeys.SelectedCarIndex, -1), stored.GetInt(GameSaveKeys.BoughtCar(Sedan), 0), stored.GetFloat(GameSaveKeys.BestResult, 0f), stored.GetFloat(GameSaveKeys.CurrentResult, 0f)));
    }
}
