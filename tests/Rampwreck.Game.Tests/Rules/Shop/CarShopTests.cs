/*
 * Plays through the car shop of three cars by calling the same methods its buttons would, then
 * checks the visible cars, the button states, the labels and the saved keys. Money, ownership or a
 * selection is written to the preferences first, because the shop takes them up in the first frame
 * after ShopScene is built. Restart tests build a second ShopScene to show what survived in
 * storage. ShopScene.Buttons reads as buy shown, buy pressable, select shown.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;
using Vantor;

namespace Rampwreck.Game.Tests.Rules.Shop;

[Collection(SdkCollection.Name)]
public sealed class CarShopTests
{
    [Fact]
    public void A_new_player_sees_car_zero_owned_with_its_figures()
    {
        using var rig = GameRig.Start();
        var scene = new ShopScene();

        rig.Run(1);

        Assert.Equal([true, false, false], scene.Shown);
        // An owned car hides the buy button and offers select. The middle value stays true even
        // though the hidden button cannot be reached.
        Assert.Equal((false, true, true), scene.Buttons);
        var shop = scene.Shop;
        // The price label reads 0$ for an owned car, and the power keeps its half horsepower as
        // 114.5.
        Assert.Equal(("Hatchback", "114.5 hp", "190 km/h", "0$"), (shop.carNameText!.text, shop.powerText!.text, shop.speedText!.text, shop.priceText!.text));
    }

    [Fact]
    public void The_figures_follow_the_language()
    {
        using var rig = GameRig.Start();
        GameLocalization.Current.CurrentLanguage = "Russian";
        var scene = new ShopScene();

        rig.Run(1);

        Assert.Equal(("114.5 л. с.", "190 км/ч"), (scene.Shop.powerText!.text, scene.Shop.speedText!.text));
    }

    /// <summary>
    /// Car 1 costs 1000, so 1000 is the exact boundary: equal money is enough, while 999 leaves the
    /// buy button visible but not pressable. Select stays hidden in all three rows because the car
    /// is not owned yet.
    /// </summary>
    [Theory]
    [InlineData(1000, true, true, false)]
    [InlineData(999, true, false, false)]
    [InlineData(0, true, false, false)]
    public void A_car_for_sale_can_be_bought_only_with_enough_money_and_selected_only_once_bought(int money, bool buyShown, bool buyPressable, bool selectShown)
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, money, important: true);
        var scene = new ShopScene();
        rig.Run(1);

        scene.Shop.NextCar();

        Assert.Equal((buyShown, buyPressable, selectShown), scene.Buttons);
        Assert.Equal("1000$", scene.Shop.priceText!.text);
    }

    [Fact]
    public void Buying_a_car_of_1000_with_1000_leaves_nothing_and_the_car_stays_owned_after_a_restart()
    {
        var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 1000, important: true);
        var scene = new ShopScene();
        rig.Run(1);
        scene.Shop.NextCar();

        scene.Shop.BuyCar();
        // The state is captured before selecting and restarting, so that the effects of the
        // purchase alone can be checked later: 1000 - 1000 = 0 money and a bought flag of 1 for
        // car 1.
        var afterBuying = (scene.Money._money, scene.Money.moneyText!.text, TessalSDK.Prefs.GetInt(GameSaveKeys.BoughtCar(1), 0), scene.Buttons);
        scene.Shop.SelectCar();
        using var restarted = rig.Restart();
        var again = new ShopScene();
        restarted.Run(1);

        Assert.Equal((0, "0", 1, (false, true, true)), afterBuying);
        // The default of -1 tells a saved balance of zero from a missing key.
        Assert.Equal(0, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, -1));
        Assert.Equal([false, true, false], again.Shown);
        Assert.Equal((false, true, true), again.Buttons);
        Assert.Equal(("Sedan", "0$"), (again.Shop.carNameText!.text, again.Shop.priceText!.text));
        // Only the owned car is priced at 0; car 2 still costs 2500 after the restart.
        Assert.Equal(2500, again.Shop.carInfos[2].price);
    }

    [Fact]
    public void Buying_without_enough_money_changes_nothing()
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 999, important: true);
        var scene = new ShopScene();
        rig.Run(1);
        scene.Shop.NextCar();

        scene.Shop.BuyCar();

        // The car keeps its price of 1000 after a refused purchase; a price of 0 would present it
        // as owned.
        Assert.Equal((999, 1000), (scene.Money._money, scene.Shop.carInfos[1].price));
        Assert.False(TessalSDK.Prefs.HasKey(GameSaveKeys.BoughtCar(1)));
    }

    [Fact]
    public void Selecting_saves_the_car_on_show_for_the_levels()
    {
        using var rig = GameRig.Start();
        // Car 2 is marked as bought in advance, because selecting a car that is not owned is
        // refused.
        TessalSDK.Prefs.SetInt(GameSaveKeys.BoughtCar(2), 1, important: true);
        var scene = new ShopScene();
        rig.Run(1);
        // One step back from car 0 wraps to car 2, the last of the three.
        scene.Shop.PreviousCar();

        scene.Shop.SelectCar();

        Assert.Equal((2, 2), (scene.Shop.savedCarIndex, TessalSDK.Prefs.GetInt(GameSaveKeys.SelectedCarIndex, -1)));
    }

    [Fact]
    public void A_car_not_bought_cannot_be_selected_even_with_the_money_for_it()
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 5000, important: true);
        var scene = new ShopScene();
        rig.Run(1);
        scene.Shop.NextCar();

        scene.Shop.SelectCar();

        Assert.Equal((0, 0), (scene.Shop.savedCarIndex, TessalSDK.Prefs.GetInt(GameSaveKeys.SelectedCarIndex, 0)));
        // Selecting must not buy the car on the side: the 5000 would cover its price of 1000 but
        // stays untouched.
        Assert.Equal(5000, scene.Money._money);
        Assert.Contains(rig.Lines(LogType.Warning), line => line.Contains("not bought yet", StringComparison.Ordinal));
    }

    /// <summary>
    /// The sign of steps gives the direction and its size the number of calls. From car 1, two
    /// steps back go 1 to 0 to 2, crossing the lower end; from car 2, one step forward returns to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(1, -2, 2)]
    public void Next_and_previous_wrap_round_the_cars_showing_one_at_a_time(int selected, int steps, int shown)
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.SelectedCarIndex, selected, important: true);
        var scene = new ShopScene();
        rig.Run(1);

        for (var i = 0; i < Math.Abs(steps); i++)
        {
            if (steps > 0)
                scene.Shop.NextCar();
            else
                scene.Shop.PreviousCar();
        }

        Assert.Equal(shown, scene.Shop.currentCarIndex);
        // The expected array is true only at the shown index, so a car left visible after a step
        // fails the test as well.
        Assert.Equal(Enumerable.Range(0, 3).Select(car => car == shown).ToArray(), scene.Shown);
        Assert.Equal(scene.Shop.carInfos[shown].carName, scene.Shop.carNameText!.text);
    }

    [Fact]
    public void A_saved_car_the_shop_does_not_have_is_reported_and_car_zero_shown()
    {
        using var rig = GameRig.Start();
        // With three cars the valid indexes are 0 to 2, so 7 falls outside the list and must fall
        // back to car 0 with an error.
        TessalSDK.Prefs.SetInt(GameSaveKeys.SelectedCarIndex, 7, important: true);
        var scene = new ShopScene();

        rig.Run(1);

        Assert.Equal([true, false, false], scene.Shown);
        Assert.Contains("CarShopControl: the saved car 7 is not one of the shop's 3; showing car 0.", rig.Lines(LogType.Error));
    }
}
