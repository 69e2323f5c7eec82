using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Device questions of the player input and the touch controls, answered once for every platform.</summary>
public static class InputHelper
{
    public const bool InputSupportSplitScreen = false;

    public static bool EscapeWasPresed => Input.GetKeyDown(KeyCode.Escape);

    /// <summary>Split-screen play is not supported, so no pad is assigned to a player by name.</summary>
    public static int GetGamepadNames(out string[] names)
    {
        names = [];
        return 0;
    }

    public static void EnableAccelerometer() { }

    public static void DisableAccelerometer() { }

    /// <summary>Gravity in g in the phone's frame; zero on a device without an accelerometer.</summary>
    public static Vector3 GetAccelerometerData() => IsTouchDevice ? Input.acceleration : Vector3.Zero;

    /// <summary>
    /// On phones the touch nearest to <paramref name="position"/> (the first of equally near ones; zero with no
    /// touch), elsewhere the mouse position. Screen pixels.
    /// </summary>
    public static Vector2 GetNearestTouchPosition(Vector2 position)
    {
        if (!IsTouchDevice)
        {
            var mouse = Input.mousePosition;
            return new Vector2(mouse.X, mouse.Y);
        }
        var nearest = Vector2.Zero;
        float nearestDistance = float.PositiveInfinity;
        foreach (var touch in Input.touches)
        {
            float distance = Vector2.DistanceSquared(touch.position, position);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = touch.position;
            }
        }
        return nearest;
    }

    /// <summary>A phone or tablet, or the desktop build playing as one (<see cref="GameSettings.IsMobilePlatform"/>).</summary>
    public static bool IsTouchDevice => GameSettings.IsMobilePlatform;
}
