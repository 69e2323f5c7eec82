namespace Vantor;

/// <summary>The analogue input a named axis can read. Gamepad sources read every connected pad.</summary>
public enum AxisSource
{
    None,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
    DpadX,
    DpadY,
    /// <summary>Mouse motion this frame, pixels, positive to the right.</summary>
    MouseX,
    /// <summary>Mouse motion this frame, pixels, positive upward.</summary>
    MouseY,
    /// <summary>Wheel motion this frame, notches, positive away from the user.</summary>
    MouseScroll,
}
