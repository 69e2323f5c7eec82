/*
 * Checks which touch scheme is visible, how the choice is stored, and what the buttons around the
 * schemes do. Most tests use a ready touch scene; the one about leaving the car builds a mobile
 * runtime, car and player by hand, because it needs a player who really entered. The desktop test
 * uses a plain runtime without mobile mode to show the opposite case.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Touch;

/// <summary>The touch layer shows the stored scheme, moves through the schemes in a ring and remembers the choice.</summary>
public class TouchSchemeChoiceTests
{
    /// <summary>
    /// The last row stores an index that no scheme has: nothing shows at first, and one tap still
    /// lands on the first scheme.
    /// </summary>
    [Theory]
    [InlineData(0, "Buttons", 1, "Steering wheel")]
    [InlineData(1, "Steering wheel", 2, "Tilt")]
    [InlineData(2, "Tilt", 0, "Buttons")]
    [InlineData(5, null, 0, "Buttons")]
    public void The_stored_scheme_shows_at_start_and_the_scheme_button_moves_on_in_a_ring_and_stores_it(int stored, string? shown, int next, string nextShown)
    {
        using var scene = new TouchScene(() => PlayerPrefs.SetInt(MobileUI.ControlsIndexKey, stored));
        Assert.Equal(shown, scene.Shown?.name);

        scene.Tap("Scheme");

        Assert.Equal(nextShown, scene.Shown?.name);
        Assert.Equal(nextShown, scene.Ui.CurrentControlText!.text);
        // The fallback of −1 is no scheme's index, so a choice that was never stored fails here
        // instead of passing as 0.
        Assert.Equal(next, PlayerPrefs.GetInt(MobileUI.ControlsIndexKey, -1));
    }

    [Fact]
    public void Without_a_stored_choice_the_buttons_show_and_the_leave_button_hides_when_the_player_may_not_leave_the_car()
    {
        using var scene = new TouchScene();

        Assert.Equal(TouchSchemes.Names[TouchSchemes.Buttons], scene.Shown?.name);
        Assert.False(scene.Widget<Button>("Exit").gameObject.activeSelf);
    }

    [Fact]
    public void A_player_who_got_into_the_car_gets_a_leave_button_that_takes_them_out()
    {
        using var runtime = MobileRuntime();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var car = CarLauncher.Spawn(0, Vector3.Zero, Quaternion.Identity)!;
        var player = PlayerController.GetOrCreatePlayerController()!;
        CarController? left = null;
        // The lambda's own parameter hides the outer car, so the later check proves that the event
        // hands over the car that was left.
        player.OnExitAction += car => left = car;
        player.EnterInCar(car);
        runtime.Step(1f / 60f);
        var exit = player.GetComponentInChildren<MobileUI>()!.ExitFromCar!;
        Assert.True(exit.gameObject.activeInHierarchy);

        // Invokes the click event directly, without a finger or a hit test, so only the button's
        // action is under test.
        exit.onClick.Invoke();

        Assert.Same(car, left);
        Assert.False(player.IsInitialized);
    }

    [Fact]
    public void On_a_desktop_the_touch_layer_of_the_mobile_template_stays_off()
    {
        using var runtime = new Runtime();
        runtime.MakeCurrent();
        VehicleContent.Register(runtime.Resources);

        var player = Vantor.Object.Instantiate(PlayerTemplate.Mobile);
        runtime.Step(1f / 60f);

        // Inactive objects must be included in the search, since the layer being looked for is
        // expected to be switched off.
        Assert.False(player.GetComponentInChildren<MobileUI>(includeInactive: true)!.gameObject.activeSelf);
    }

    [Fact]
    public void The_panels_buttons_give_the_driver_s_commands()
    {
        using var scene = new TouchScene();
        int views = 0;
        scene.Input.OnChangeViewAction += () => views++;
        scene.Tap("Open");
        // Gives the panel half a second to open before its buttons are tapped.
        scene.Run(0.5f);

        scene.Tap("View");
        var before = scene.Car.transform.position.Y;
        scene.Tap("Reset");

        Assert.Equal(1, views);
        Assert.True(scene.Car.transform.position.Y > before + 1.5f, "reset lifts the car back onto its wheels from 2 m up");
    }

    /// <summary>
    /// Mobile mode is switched on before the caller spawns the car and player. The caller owns the
    /// returned runtime and disposes it.
    /// </summary>
    private static Runtime MobileRuntime()
    {
        var runtime = new Runtime();
        runtime.MakeCurrent();
        runtime.Input.MobileMode = true;
        VehicleContent.Register(runtime.Resources);
        DrivingGround.Flat();
        return runtime;
    }
}
