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
        var (podium, cars) = MenuBackdrop.Build(GameCars.All.Select(car => car.Template).ToList());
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
        var views = new MenuViews(
            HomeView.Build(canvas),
            LevelMapView.Build(canvas, LevelMapContent.Levels, posters),
            CarChoiceView.Build(canvas),
            LoadingView.Build(canvas, LevelMapContent.Levels, posters),
            DisplayView.Build(canvas),
            ControlsView.Build(canvas));

        var shop = menu.AddComponent<CarShopControl>();
        var choice = views.Choice;
        (shop.Money, shop.AllCars, shop.carInfos) = (money, cars, GameCars.All.Select(InfoOf).ToList());
        (shop.buyButton, shop.selectButton) = (choice.Buy, choice.Select);
        (shop.carNameText, shop.powerText, shop.speedText, shop.priceText) = (choice.CarName, choice.Power, choice.Speed, choice.Price);
        var selectedMark = menu.AddComponent<SelectedCarMark>();
        (selectedMark.shop, selectedMark.mark) = (shop, choice.SelectedMark);

        menu.AddComponent<LevelManager>().levelButtons = views.Map.Levels.ToList();

        var loader = menu.AddComponent<FakeLoader>();
        (loader.PanelMap, loader.panelButton, loader.CarPodium) = (views.Map.Panel, views.Home.Panel, podium);
        (loader.NameCar, loader.Next, loader.Prev) = (choice.NameCar, choice.Next.gameObject, choice.Previous.gameObject);
        var loading = views.Loading;
        (loader.LoadingPanel, loader.loadingSlider, loader.continueButton, loader.Posters) = (loading.Panel, loading.Bar, loading.Continue.gameObject, loading.Posters);

        var settings = menu.AddComponent<SettingGame>();
        (settings.SoundToggle, settings.ShadowToggle) = (views.Home.Sound, views.Home.Shadows);
        var language = menu.AddComponent<LanguageSwitch>();
        language.carShop = shop;

        WireHome(views, language, menu.AddComponent<OpenURL>());
        WireMap(views, loader);
        WireCarChoice(views, shop, loader);
        loading.Continue.onClick.AddListener(loader.LoadSceneSelect);
        views.Map.Panel.SetActive(false);
        ShowCarChoice(choice, false);
        WireSettingsPages(views);
        var back = menu.AddComponent<MenuBack>();
        back.controls = views.Controls.Controls;
        back.pages = [(views.Display.Panel, views.Display.Back), (views.Controls.Panel, views.Controls.Back), (choice.NameCar, choice.Back), (views.Map.Panel, views.Map.Back)];
        // A level hides the cursor while the car is driven; the menu is worked with the mouse.
        Cursor.lockState = CursorLockMode.None;
        Cursor.visible = true;
    }

    private static void WireSettingsPages(MenuViews views)
    {
        var home = views.Home;
        home.Display.onClick.AddListener(() => Switch(home.Panel, views.Display.Panel));
        views.Display.Back.onClick.AddListener(() => Switch(views.Display.Panel, home.Panel));
        home.Controls.onClick.AddListener(() => Switch(home.Panel, views.Controls.Panel));
        views.Controls.Back.onClick.AddListener(() => Switch(views.Controls.Panel, home.Panel));
    }

    /// <summary>A fresh record for this shop, which marks a car owned by setting its price to 0.</summary>
    private static CarInfo InfoOf(GameCar car) => new() { carName = car.Name, power = car.HorsePower, speed = car.TopSpeed, price = car.Price };

    private static void WireHome(MenuViews views, LanguageSwitch language, OpenURL developerPage)
    {
        var home = views.Home;
        home.Play.onClick.AddListener(() => Switch(home.Panel, views.Map.Panel));
        home.DeveloperPage.onClick.AddListener(developerPage.OpenVk);
        home.English.onClick.AddListener(() => language.SetLanguage(nameof(GameLanguage.English)));
        home.Russian.onClick.AddListener(() => language.SetLanguage(nameof(GameLanguage.Russian)));
    }

    private static void WireMap(MenuViews views, FakeLoader loader)
    {
        var map = views.Map;
        map.Back.onClick.AddListener(() => Switch(map.Panel, views.Home.Panel));
        for (var index = 0; index < map.Levels.Count; index++)
        {
            var scene = LevelScenes.NameOf(index);
            map.Levels[index].button!.onClick.AddListener(() => loader.LoadLevel(scene));
        }
    }

    private static void WireCarChoice(MenuViews views, CarShopControl shop, FakeLoader loader)
    {
        var choice = views.Choice;
        choice.Next.onClick.AddListener(shop.NextCar);
        choice.Previous.onClick.AddListener(shop.PreviousCar);
        choice.Buy.onClick.AddListener(shop.BuyCar);
        choice.Select.onClick.AddListener(shop.SelectCar);
        choice.Play.onClick.AddListener(loader.LoadGame);
        choice.Back.onClick.AddListener(() =>
        {
            ShowCarChoice(choice, false);
            views.Map.Panel.SetActive(true);
        });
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
