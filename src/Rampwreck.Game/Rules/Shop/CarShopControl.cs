using System.Globalization;
using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// The car shop: shows one car at a time with its name, power, top speed and price, buys it with the wallet's money
/// and selects it for the levels. Entry i of <see cref="AllCars"/> and <see cref="carInfos"/> is car i of the levels'
/// spawners. The wallet must start before the shop (add it first), since the buttons depend on its money.
/// </summary>
public sealed class CarShopControl : Script
{
    /// <summary>The car display objects, one per car index; only the car on show is active.</summary>
    public List<GameObject> AllCars = [];

    public List<CarInfo> carInfos = [];

    public MoneyGame? Money;

    public Button? buyButton;
    public Button? selectButton;

    public Text? carNameText;
    public Text? powerText;
    public Text? speedText;
    public Text? priceText;

    /// <summary>The car on show.</summary>
    public int currentCarIndex;

    /// <summary>The car last selected in this shop.</summary>
    public int savedCarIndex;

    private int Wallet => Money.Alive() ? Money._money : 0;

    protected override void Start()
    {
        LoadBoughtCars();
        currentCarIndex = TessalSDK.Prefs.GetInt(GameSaveKeys.SelectedCarIndex, 0);
        if (!IsCar(currentCarIndex))
        {
            Debug.LogError($"CarShopControl: the saved car {currentCarIndex} is not one of the shop's {carInfos.Count}; showing car 0.");
            currentCarIndex = 0;
        }
        ShowCar(true);
        UpdateUI();
    }

    public void NextCar() => Step(1);

    public void PreviousCar() => Step(-1);

    public void BuyCar()
    {
        if (!IsCar(currentCarIndex))
            return;
        var car = carInfos[currentCarIndex];
        if (Wallet < car.price)
            return;
        if (Money.Alive())
            Money.SubtractMoney(car.price);
        car.price = 0;
        SaveBoughtCar(currentCarIndex);
        UpdateUI();
    }

    /// <summary>
    /// Makes the car on show the one the levels spawn, once it is the player's: a car for sale must be bought first,
    /// or having the money for it would be as good as paying.
    /// </summary>
    public void SelectCar()
    {
        if (!IsCar(currentCarIndex))
            return;
        if (carInfos[currentCarIndex].price != 0)
        {
            Debug.LogWarning($"CarShopControl: car {currentCarIndex} is not bought yet; the selection stays on car {savedCarIndex}.");
            return;
        }
        savedCarIndex = currentCarIndex;
        TessalSDK.Prefs.SetInt(GameSaveKeys.SelectedCarIndex, savedCarIndex, important: true);
        TessalSDK.Prefs.Save();
    }

    internal void LoadBoughtCars()
    {
        for (var i = 0; i < carInfos.Count; i++)
        {
            if (TessalSDK.Prefs.GetInt(GameSaveKeys.BoughtCar(i), 0) == 1)
                carInfos[i].price = 0;
        }
    }

    internal void UpdateUI()
    {
        if (!IsCar(currentCarIndex))
            return;
        var car = carInfos[currentCarIndex];
        bool owned = car.price == 0;
        bool affordable = Wallet >= car.price;
        if (buyButton.Alive())
        {
            buyButton.gameObject.SetActive(!owned);
            buyButton.interactable = affordable;
        }
        if (selectButton.Alive())
            selectButton.gameObject.SetActive(owned);
        var localization = GameLocalization.Current;
        carNameText.Show(car.carName);
        powerText.Show(car.power.ToString(CultureInfo.InvariantCulture) + localization.Text(TextKeys.Hp));
        speedText.Show(car.speed.ToString(CultureInfo.InvariantCulture) + localization.Text(TextKeys.Km));
        priceText.Show(car.price.ToString(CultureInfo.InvariantCulture) + "$");
    }

    internal void SaveBoughtCar(int carIndex)
    {
        TessalSDK.Prefs.SetInt(GameSaveKeys.BoughtCar(carIndex), 1, important: true);
        TessalSDK.Prefs.Save();
    }

    private void Step(int direction)
    {
        if (AllCars.Count == 0)
            return;
        ShowCar(false);
        currentCarIndex = ((currentCarIndex + direction) % AllCars.Count + AllCars.Count) % AllCars.Count;
        ShowCar(true);
        UpdateUI();
    }

    private void ShowCar(bool shown)
    {
        if (currentCarIndex >= 0 && currentCarIndex < AllCars.Count)
            AllCars[currentCarIndex].SetActiveIfAlive(shown);
    }

    private bool IsCar(int index) => index >= 0 && index < carInfos.Count;
}
