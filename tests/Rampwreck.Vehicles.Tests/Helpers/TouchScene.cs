using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>
/// A <see cref="PlayerScene"/> playing as a phone: the mobile player template bound to a car on flat asphalt, an event
/// system routing scripted fingers to its touch controls, and the accelerometer held upright. Fingers are put on
/// widgets by name, in the scheme shown or anywhere in the touch layer; the headless screen is 1280×720.
/// </summary>
internal sealed class TouchScene : IDisposable
{
    private readonly PlayerScene scene;

    /// <param name="beforeStart">Runs before the first frame, with the runtime current: stored preferences go here.</param>
    public TouchScene(Action? beforeStart = null)
    {
        scene = new PlayerScene(mobile: true, beforeStart: () =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            beforeStart?.Invoke();
        });
        Tilt(0f);
        Step();
    }

    public Runtime Runtime => scene.Runtime;

    public ScriptedInputSource Devices => scene.Devices;

    public CarControllerInput Input => scene.Input;

    public CarController Car => scene.Car;

    public PlayerController Player => scene.Player;

    public MobileUI Ui => Player.GetComponentInChildren<MobileUI>(includeInactive: true)!;

    public BaseControls? Shown => Ui.AllControls.SingleOrDefault(scheme => scheme.gameObject.activeInHierarchy);

    public void Step(int frames = 1) => scene.Step(frames);

    public void Run(float seconds) => scene.Run(seconds);

    /// <summary>Holds the phone tilted so that gravity along the screen's x is <paramref name="sideways"/> g.</summary>
    public void Tilt(float sideways) => Devices.SetAcceleration(PhoneTilt.Gravity(sideways));

    /// <summary>Switches to a scheme the way a player does: taps the scheme button until it is shown.</summary>
    public void Show(int scheme)
    {
        for (var taps = 0; Ui.SelectedIndex != scheme; taps++)
        {
            if (taps == Ui.AllControls.Count)
                throw new InvalidOperationException($"The scheme button never shows scheme {scheme}.");
            Tap("Scheme");
        }
    }

    /// <summary>The screen point (pixels, origin bottom-left) at the middle of the named widget, in the scheme shown first.</summary>
    public Vector2 CentreOf(string widget)
    {
        var rect = Find(widget).GetComponent<WidgetRect>()!;
        return rect.LocalToScreenPoint(rect.rect.center);
    }

    public T Widget<T>(string widget) where T : Component => Find(widget).GetComponent<T>()!;

    public void Touch(int finger, string widget) => Devices.BeginTouch(finger, CentreOf(widget));

    public void Tap(string widget)
    {
        Touch(9, widget);
        Step();
        Devices.EndTouch(9);
        Step();
    }

    private Transform Find(string widget)
    {
        var within = Shown?.transform ?? Ui.transform;
        return Named(within, widget) ?? Named(Ui.transform, widget)
            ?? throw new InvalidOperationException($"The touch layer has no widget named {widget}.");
    }

    private static Transform? Named(Transform root, string name)
    {
        if (root.name == name)
            return root;
        for (var i = 0; i < root.childCount; i++)
        {
            if (Named(root.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    public void Dispose() => scene.Dispose();
}
