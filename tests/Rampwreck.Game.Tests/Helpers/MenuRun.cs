namespace Rampwreck.Game.Tests.Helpers;

/// <summary>The menu as a player meets it: booted from the boot scene over a game rig, its views and buttons found by name and pressed with the mouse.</summary>
internal sealed class MenuRun
{
    private readonly GameRig rig;

    /// <summary>Boots the game from the boot scene into the menu.</summary>
    public MenuRun(GameRig rig)
        : this(rig, boot: true)
    {
    }

    private MenuRun(GameRig rig, bool boot)
    {
        this.rig = rig;
        if (boot)
        {
            rig.Runtime.Scenes.LoadSceneNow(SceneNames.Boot);
            rig.Run(2);
        }
        var menu = GameObject.Find("Menu") ?? throw new InvalidOperationException($"The menu should be open; the scene is {SceneManager.GetActiveScene().name}.");
        Shop = menu.GetComponent<CarShopControl>()!;
        Loader = menu.GetComponent<FakeLoader>()!;
        Money = menu.GetComponent<MoneyGame>()!;
    }

    public CarShopControl Shop { get; }

    public FakeLoader Loader { get; }

    public MoneyGame Money { get; }

    /// <summary>The views by the object that holds each.</summary>
    public (bool Home, bool Map, bool CarChoice, bool Loading) Shown =>
        (Loader.panelButton!.activeInHierarchy, Loader.PanelMap!.activeInHierarchy, Loader.NameCar!.activeInHierarchy, Loader.LoadingPanel!.activeInHierarchy);

    /// <summary>The menu the game went back to, as it shows now.</summary>
    public static MenuRun Current(GameRig rig) => new(rig, boot: false);

    public void Press(string name) => rig.Press(name);
}
