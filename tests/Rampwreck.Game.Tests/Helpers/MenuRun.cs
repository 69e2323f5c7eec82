namespace Rampwreck.Game.Tests.Helpers;

/// <summary>The menu as a player meets it: booted from the boot scene over a game rig, its views and buttons found by name and pressed with the mouse.</summary>
internal sealed class MenuRun
{
    private readonly GameRig rig;

    public MenuRun(GameRig rig)
    {
        this.rig = rig;
        rig.Runtime.Scenes.LoadSceneNow(SceneNames.Boot);
        rig.Run(2);
        var menu = GameObject.Find("Menu") ?? throw new InvalidOperationException($"The boot scene should have opened the menu; the scene is {SceneManager.GetActiveScene().name}.");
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

    /// <summary>Moves the mouse over the one shown button named <paramref name="name"/>, presses and lets go, a frame each.</summary>
    public void Press(string name)
    {
        var buttons = Vantor.Object.FindObjectsOfType<Button>().Where(button => button.gameObject.name == name).ToArray();
        var button = Assert.Single(buttons);
        Assert.True(button.interactable, $"The button \"{name}\" should be pressable.");
        rig.Input.SetMousePosition(WidgetRect.On(button.gameObject).screenRect.center);
        rig.Run(1);
        rig.Input.Press(KeyCode.Mouse0);
        rig.Run(1);
        rig.Input.Release(KeyCode.Mouse0);
        rig.Run(1);
    }
}
