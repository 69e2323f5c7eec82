using System.Numerics;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>
/// Works the headless phone screen as a driving script says: puts its fingers down, drags them and lifts them on the
/// scripted devices, and tilts their accelerometer, before each step.
/// </summary>
public sealed class ScriptedScreen
{
    private readonly InputScript script;
    private readonly ScriptedInputSource devices;
    private readonly List<ScreenTouch> wanted = new();
    private readonly Dictionary<int, Vector2> down = new();
    private readonly List<int> lifted = new();

    public ScriptedScreen(InputScript script, ScriptedInputSource devices)
    {
        this.script = script;
        this.devices = devices;
    }

    /// <summary>Sets the devices as the script has them at <paramref name="time"/> seconds, on a screen of <paramref name="screenSize"/> pixels.</summary>
    public void Apply(float time, Vector2 screenSize)
    {
        script.TouchesAt(time, wanted);
        lifted.Clear();
        foreach (var finger in down.Keys)
        {
            if (!IsWanted(finger))
                lifted.Add(finger);
        }
        foreach (var finger in lifted)
        {
            devices.EndTouch(finger);
            down.Remove(finger);
        }
        foreach (var touch in wanted)
        {
            var position = ToPixels(touch.Point, screenSize);
            if (!down.TryGetValue(touch.FingerId, out var at))
                devices.BeginTouch(touch.FingerId, position);
            else if (at != position)
                devices.MoveTouch(touch.FingerId, position);
            down[touch.FingerId] = position;
        }
        devices.SetAcceleration(PhoneTilt.Gravity(script.TiltAt(time)));
    }

    private bool IsWanted(int finger)
    {
        foreach (var touch in wanted)
        {
            if (touch.FingerId == finger)
                return true;
        }
        return false;
    }

    /// <summary>A script's point (0..1 from the top-left) in screen pixels (origin bottom-left, y up).</summary>
    public static Vector2 ToPixels(Vector2 point, Vector2 screenSize) => new(point.X * screenSize.X, (1f - point.Y) * screenSize.Y);
}
