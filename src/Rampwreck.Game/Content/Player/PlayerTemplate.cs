using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The player templates of the resources settings: a player root binding the car input, the chase camera rig and
/// the HUD. The desktop one reads keyboard and gamepad through the named bindings; the mobile one adds the touch
/// controls, which own the control values while a finger is down, and moves the HUD clear of the thumbs.
/// </summary>
public static class PlayerTemplate
{
    public const string DesktopName = "Player (desktop)";
    public const string MobileName = "Player (mobile)";

    public static Template Desktop { get; } = new(DesktopName, () => Build(DesktopName, touch: false));

    public static Template Mobile { get; } = new(MobileName, () => Build(MobileName, touch: true));

    private static GameObject Build(string name, bool touch)
    {
        var root = new GameObject(name) { tag = "Player" };
        var player = root.AddComponent<PlayerController>();
        var inputObject = new GameObject("Car input");
        inputObject.transform.SetParent(root.transform, false);
        var input = inputObject.AddComponent<CarControllerInput>();
        input.UseBindingsFromInputManager = true;
        var camera = ChaseCameraRigBuilder.Build(root.transform, input);
        var hud = CarStateHudBuilder.Build(root.transform);
        if (touch)
        {
            TouchHudPlacement.ClearOfThumbs(hud);
            TouchControlsBuilder.Build(root.transform, input);
        }
        player.InitializeObjects = [input, camera, hud];
        return root;
    }
}
