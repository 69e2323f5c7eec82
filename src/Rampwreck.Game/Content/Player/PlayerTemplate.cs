using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The player templates of the resources settings: a player root binding the car input, the chase camera rig and
/// the HUD. The desktop one reads keyboard and gamepad through the named bindings; the mobile one leaves the control
/// values to the touch controls while a finger is down.
/// </summary>
public static class PlayerTemplate
{
    public const string DesktopName = "Player (desktop)";
    public const string MobileName = "Player (mobile)";

    public static Template Desktop { get; } = new(DesktopName, () => Build(DesktopName));

    public static Template Mobile { get; } = new(MobileName, () => Build(MobileName));

    private static GameObject Build(string name)
    {
        var root = new GameObject(name) { tag = "Player" };
        var player = root.AddComponent<PlayerController>();
        var inputObject = new GameObject("Car input");
        inputObject.transform.SetParent(root.transform, false);
        var input = inputObject.AddComponent<CarControllerInput>();
        input.UseBindingsFromInputManager = true;
        var camera = ChaseCameraRigBuilder.Build(root.transform, input);
        var hud = CarStateHudBuilder.Build(root.transform);
        player.InitializeObjects = [input, camera, hud];
        return root;
    }
}
