namespace Vantor;

/// <summary>Where a <see cref="KeyCode"/> that is not a keyboard key comes from.</summary>
internal static class KeyCodes
{
    public static bool IsMouseButton(KeyCode key) => key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2;

    public static bool IsJoystickButton(KeyCode key) => key is >= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton19;

    public static int MouseButtonOf(KeyCode key) => key - KeyCode.Mouse0;

    public static KeyCode ForMouseButton(int button) => KeyCode.Mouse0 + button;

    public static KeyCode ForGamepadButton(GamepadButton button) => KeyCode.JoystickButton0 + (int)button;

    /// <summary>The gamepad button a joystick key code names, when the gamepad layout has one at that number.</summary>
    public static bool TryGetGamepadButton(KeyCode key, out GamepadButton button)
    {
        button = (GamepadButton)(key - KeyCode.JoystickButton0);
        return IsJoystickButton(key) && Enum.IsDefined(button);
    }
}
