using System.Numerics;

namespace Vantor;

/// <summary>
/// One gamepad as the device reports it. Stick axes run −1..1 with x positive to the right and y positive
/// upward (pushed away from the player); triggers run 0..1. Out-of-range and non-finite values are clamped
/// on the way in, so a misbehaving driver cannot push an axis beyond full deflection.
/// </summary>
public sealed class RawGamepadState
{
    private Vector2 leftStick;
    private Vector2 rightStick;
    private float leftTrigger;
    private float rightTrigger;

    public bool Connected { get; set; }

    /// <summary>The name the pad gives itself ("Xbox Wireless Controller"); empty when it gives none.</summary>
    public string Name { get; set; } = string.Empty;

    public Vector2 LeftStick { get => leftStick; set => leftStick = ClampStick(value); }

    public Vector2 RightStick { get => rightStick; set => rightStick = ClampStick(value); }

    public float LeftTrigger { get => leftTrigger; set => leftTrigger = ClampTrigger(value); }

    public float RightTrigger { get => rightTrigger; set => rightTrigger = ClampTrigger(value); }

    internal uint ButtonMask { get; private set; }

    public bool IsHeld(GamepadButton button) => (ButtonMask & BitOf(button)) != 0;

    public void SetButton(GamepadButton button, bool held) =>
        ButtonMask = held ? ButtonMask | BitOf(button) : ButtonMask & ~BitOf(button);

    /// <summary>−1, 0 or 1 from the d-pad's left and right buttons.</summary>
    public float DpadX => Direction(GamepadButton.DpadLeft, GamepadButton.DpadRight);

    /// <summary>−1, 0 or 1 from the d-pad's down and up buttons.</summary>
    public float DpadY => Direction(GamepadButton.DpadDown, GamepadButton.DpadUp);

    public void Reset()
    {
        Connected = false;
        Name = string.Empty;
        leftStick = rightStick = Vector2.Zero;
        leftTrigger = rightTrigger = 0f;
        ButtonMask = 0;
    }

    public void CopyFrom(RawGamepadState other)
    {
        Connected = other.Connected;
        Name = other.Name;
        leftStick = other.leftStick;
        rightStick = other.rightStick;
        leftTrigger = other.leftTrigger;
        rightTrigger = other.rightTrigger;
        ButtonMask = other.ButtonMask;
    }

    private float Direction(GamepadButton negative, GamepadButton positive) =>
        (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);

    private static uint BitOf(GamepadButton button) =>
        Enum.IsDefined(button) ? 1u << (int)button : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a gamepad button.");

    private static Vector2 ClampStick(Vector2 value) => new(Clamp(value.X, -1f), Clamp(value.Y, -1f));

    private static float ClampTrigger(float value) => Clamp(value, 0f);

    private static float Clamp(float value, float min) => float.IsFinite(value) ? Mathf.Clamp(value, min, 1f) : 0f;
}
