/*
 * Walks the menu by its buttons from the first view to a loaded level, checking after each stage
 * which views are shown, and in a second test changes the language while the menu is open. MenuRun
 * presses buttons by name and reports the views as home, map, car choice and loading, in that
 * order.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Menus;

[Collection(SdkCollection.Name)]
public sealed class MenuFlowTests
{
    [Fact]
    public void From_the_boot_scene_through_the_map_the_car_choice_and_the_loading_screen_into_level_one()
    {
        using var rig = GameRig.Start();
        // The money is stored before the menu is made, so that the shop opens with enough to buy
        // the second car.
        TessalSDK.Prefs.SetInt(GameSaveKeys.Money, 20000, important: true);
        var menu = new MenuRun(rig);
        Assert.Equal((SceneNames.Menu, true, false, false, false), (SceneManager.GetActiveScene().name, menu.Shown.Home, menu.Shown.Map, menu.Shown.CarChoice, menu.Shown.Loading));

        menu.Press("Play");
        Assert.Equal((false, true, false, false), menu.Shown);

        menu.Press("Level1");
        Assert.Equal((false, false, true, false), menu.Shown);
        Assert.Equal("Level1", menu.Loader.SceneGate);

        menu.Press("Next car");
        // Only the car at index 1 may be active after one step from the first.
        Assert.Equal(GameCars.All.Select((_, index) => index == 1), menu.Shop.AllCars.Select(car => car.activeSelf));
        menu.Press("Buy");
        menu.Press("Select");
        // The fallback of -1 tells an unsaved choice apart from car 0.
        Assert.Equal((1, 20000 - GameCars.All[1].Price), (TessalSDK.Prefs.GetInt(GameSaveKeys.SelectedCarIndex, -1), menu.Money._money));
        Assert.NotNull(GameObject.Find("Selected"));

        menu.Press("Play");
        // The loading view lies over the car choice, which stays shown beneath it.
        Assert.Equal((false, false, true, true), menu.Shown);
        // The wait may last the loader's longest time plus one frame; the continue button ends it
        // sooner.
        rig.Runtime.StepUntil("the bar fills and the continue button shows", () => menu.Loader.continueButton!.activeSelf, FakeLoader.maxLoadTime + GameRig.Frame, () => $"bar at {menu.Loader.loadingSlider!.value}");

        menu.Press("Continue");
        Assert.Equal("Level1", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Switching_the_language_relabels_the_menu_at_once()
    {
        using var rig = GameRig.Start();
        var menu = new MenuRun(rig);
        // The caption is fetched once and read again after the switch, so the existing text must
        // change, not a rebuilt one.
        var play = PlayCaption();
        Assert.Equal("Play", play.text);

        menu.Press("Russian");

        Assert.Equal("Играть", play.text);
        Assert.EndsWith("км/ч", menu.Shop.speedText!.text, StringComparison.Ordinal);
        Assert.StartsWith("Качество: ", GameObject.Find("Quality")!.GetComponentInChildren<Text>()!.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first view and the car choice both have a button named Play, so the one now active is
    /// picked.
    /// </summary>
    private static Text PlayCaption() =>
        Vantor.Object.FindObjectsOfType<Button>().Single(button => button.gameObject.name == "Play" && button.gameObject.activeInHierarchy).GetComponentInChildren<Text>()!;
}
