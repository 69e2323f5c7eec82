using Raylib_cs;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Vantor.Desktop;

/// <summary>The engine's gamepad buttons and the raylib buttons they read (raylib names them by position too).</summary>
internal static class GamepadMap
{
    private static readonly (GamepadButton button, RaylibButton raylib)[] Table =
    [
        (GamepadButton.South, RaylibButton.RightFaceDown),
        (GamepadButton.East, RaylibButton.RightFaceRight),
        (GamepadButton.West, RaylibButton.RightFaceLeft),
        (GamepadButton.North, RaylibButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RaylibButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RaylibButton.RightTrigger1),
        (GamepadButton.Back, RaylibButton.MiddleLeft),
        (GamepadButton.Start, RaylibButton.MiddleRight),
        (GamepadButton.LeftStick, RaylibButton.LeftThumb),
        (GamepadButton.RightStick, RaylibButton.RightThumb),
        (GamepadButton.DpadUp, RaylibButton.LeftFaceUp),
        (GamepadButton.DpadDown, RaylibButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RaylibButton.LeftFaceLeft),
        (GamepadButton.DpadRight, RaylibButton.LeftFaceRight),
    ];

    public static ReadOnlySpan<(GamepadButton button, RaylibButton raylib)> Buttons => Table;

    /// <summary>Raylib reports triggers from −1 (released) to 1 (pulled fully); the engine counts 0..1.</summary>
    public static float Trigger(int pad, GamepadAxis axis) => (Raylib.GetGamepadAxisMovement(pad, axis) + 1f) * 0.5f;

    /// <summary>Raylib's stick y grows downward (toward the player); the engine's grows away from the player.</summary>
    public static System.Numerics.Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(pad, x), -Raylib.GetGamepadAxisMovement(pad, y));
}
