namespace Rampwreck.Game.Tests.Helpers;

/// <summary>
/// The menu's car shop as a designer wires it: the wallet first, then the shop with a display object per car, its
/// buttons and labels. The cars cost 0 (owned from the start), 1000 and 2500.
/// </summary>
internal sealed class ShopScene
{
    public ShopScene()
    {
        var menu = new GameObject("Menu");
        Money = menu.AddComponent<MoneyGame>();
        Money.moneyText = LevelKit.Label("Money");
        Shop = menu.AddComponent<CarShopControl>();
        Shop.Money = Money;
        Shop.carInfos =
        [
            new CarInfo { carName = "Hatchback", power = 114.5f, speed = 190f, price = 0 },
            new CarInfo { carName = "Sedan", power = 150f, speed = 210f, price = 1000 },
            new CarInfo { carName = "Muscle car", power = 420f, speed = 250f, price = 2500 },
        ];
        Shop.AllCars = Shop.carInfos.Select(car => LevelKit.Panel(car.carName + " on the stand")).ToList();
        Shop.buyButton = LevelKit.Button("Buy");
        Shop.selectButton = LevelKit.Button("Select");
        Shop.carNameText = LevelKit.Label("Car name");
        Shop.powerText = LevelKit.Label("Power");
        Shop.speedText = LevelKit.Label("Top speed");
        Shop.priceText = LevelKit.Label("Price");
    }

    public MoneyGame Money { get; }

    public CarShopControl Shop { get; }

    /// <summary>Which car displays are on, in car order.</summary>
    public bool[] Shown => Shop.AllCars.Select(car => car.activeSelf).ToArray();

    /// <summary>The buy button shown and pressable, and the select button shown.</summary>
    public (bool BuyShown, bool BuyPressable, bool SelectShown) Buttons =>
        (Shop.buyButton!.gameObject.activeSelf, Shop.buyButton.interactable, Shop.selectButton!.gameObject.activeSelf);
}
