namespace Vantor;

/// <summary>
/// What an action can be bound to on a gamepad: a button (the same names as <see cref="GamepadButton"/>), a trigger,
/// or one direction of a stick.
/// </summary>
public enum GamepadControl
{
    None,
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
    LeftTrigger,
    RightTrigger,
    LeftStickLeft,
    LeftStickRight,
    LeftStickDown,
    LeftStickUp,
    RightStickLeft,
    RightStickRight,
    RightStickDown,
    RightStickUp,
}
