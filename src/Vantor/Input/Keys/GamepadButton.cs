namespace Vantor;

/// <summary>Gamepad buttons by position; the order is the one <c>KeyCode.JoystickButtonN</c> counts in.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
