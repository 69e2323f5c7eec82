namespace Rampwreck.Game;

/// <summary>
/// The menu: the car on its stand, the money and score, the settings, the level map, the car choice and the
/// loading screen, wired to the game's components. It opens on the first view; the map leads to the car choice,
/// the car choice to the loading screen, and that to the chosen level.
/// </summary>
public static class MenuScene
{
    /// <summary>The money of a player with no saved money.</summary>
    public const int StartMoney = 500;

    public static void Build()
    {
        var shopCars = ShopCars.All;
        var (podium, cars) = MenuBackdrop.Build(shopCars.Select(car => car.Template).ToList());
        var posters = LevelMapContent.Levels.Select((level, index) => PosterPainter.Paint(level.Poster, "Poster " + (index + 1))).ToList();

        // The menu's scripts live on one object, added in the order they must start: the wallet before the shop
        // that reads it, the score before the map that reads it.
        var menu = new GameObject("Menu");
        var money = menu.AddComponent<MoneyGame>();
        money.startMoney = StartMoney;
        var score = menu.AddComponent<ScoreGame>();

        var canvas = UiFactory.Canvas("Menu screen");
        new GameObject("EventSystem").AddComponent<EventSystem>();
        (money.moneyText, score.scoreText) = MenuTopBar.Build(canvas);
        var home = HomeView.Build(canvas);
        var choice = CarChoiceView.Build(canvas);
        var map = LevelMapView.Build(canvas, LevelMapContent.Levels, posters);
        var loading = LoadingView.Build(canvas, posters);

        var shop = menu.AddComponent<CarShopControl>();
        (shop.Money, shop.AllCars, shop.carInfos) = (money, cars, shopCars.Select(car => car.Info()).ToList());
        (shop.buyButton, shop.selectButton) = (choice.Buy, choice.Select);
        (shop.carNameText, shop.powerText, shop.speedText, shop.priceText) = (choice.CarName, choice.Power, choice.Speed, choice.Price);

        var levelMap = menu.AddComponent<LevelManager>();
        levelMap.levelButtons = map.Levels.ToList();

        var loader = menu.AddComponent<FakeLoader>();
        (loader.PanelMap, loader.panelButton, loader.CarPodium) = (map.Panel, home.Panel, podium);
        (loader.NameCar, loader.Next, loader.Prev) = (choice.NameCar, choice.Next.gameObject, choice.Previous.gameObject);
        (loader.LoadingPanel, loader.loadingSlider, loader.continueButton, loader.Posters) = (loading.Panel, loading.Bar, loading.Continue.gameObject, loading.Posters);

        var settings = menu.AddComponent<SettingGame>();
        (settings.SoundToggle, settings.ShadowToggle) = (home.Sound, home.Shadows);
        var language = menu.AddComponent<LanguageSwitch>();
        language.carShop = shop;
        var developerPage = menu.AddComponent<OpenURL>();

        Wire(home, map, choice, loading, shop, loader, language, developerPage);
        map.Panel.SetActive(false);
        ShowCarChoice(choice, false);
    }

    private static void Wire(HomeViewParts home, LevelMapParts map, CarChoiceParts choice, LoadingParts loading, CarShopControl shop, FakeLoader loader, LanguageSwitch language, OpenURL developerPage)
    {
        home.Play.onClick.AddListener(() => Switch(home.Panel, map.Panel));
        home.DeveloperPage.onClick.AddListener(developerPage.OpenVk);
        home.English.onClick.AddListener(() => language.SetLanguage(nameof(GameLanguage.English)));
        home.Russian.onClick.AddListener(() => language.SetLanguage(nameof(GameLanguage.Russian)));

        map.Back.onClick.AddListener(() => Switch(map.Panel, home.Panel));
        for (var index = 0; index < map.Levels.Count; index++)
        {
            var scene = LevelScenes.NameOf(index);
            map.Levels[index].button!.onClick.AddListener(() => loader.LoadLevel(scene));
        }

        choice.Next.onClick.AddListener(shop.NextCar);
        choice.Previous.onClick.AddListener(shop.PreviousCar);
        choice.Buy.onClick.AddListener(shop.BuyCar);
        choice.Select.onClick.AddListener(shop.SelectCar);
        choice.Play.onClick.AddListener(loader.LoadGame);
        choice.Back.onClick.AddListener(() =>
        {
            ShowCarChoice(choice, false);
            map.Panel.SetActive(true);
        });

        loading.Continue.onClick.AddListener(loader.LoadSceneSelect);
    }

    private static void Switch(GameObject from, GameObject to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }

    private static void ShowCarChoice(CarChoiceParts choice, bool shown)
    {
        choice.NameCar.SetActive(shown);
        choice.Next.gameObject.SetActive(shown);
        choice.Previous.gameObject.SetActive(shown);
    }
}
