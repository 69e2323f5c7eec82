namespace Vantor;

/// <summary>
/// The standard mapping. The driving names (Steer, Acceleration, ... EnterExit) are what the player's car input
/// reads when it uses named bindings; each also answers to the keyboard key the fixed-key path uses, so both
/// paths drive the same way. The indicators, hazard lights and hitch are on the d-pad through the DpadX/DpadY
/// axes as well, so their buttons carry no gamepad button that would fire the same command twice. The steering keys
/// (Steer, and Horizontal for the fixed-key path) are not smoothed: the driver's input slews steering itself, to full
/// lock in 0.1 s, and a key ramp on top would stretch that to a third of a second.
/// </summary>
internal static class DefaultInputBindings
{
    private const float MouseSensitivity = 0.1f;

    public static IEnumerable<AxisDefinition> Axes() =>
    [
        AxisDefinition.Keys("Horizontal", KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.A, KeyCode.D) with { Smoothed = false },
        AxisDefinition.Analogue("Horizontal", AxisSource.LeftStickX),
        AxisDefinition.Keys("Vertical", KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.S, KeyCode.W),
        AxisDefinition.Analogue("Vertical", AxisSource.LeftStickY),
        AxisDefinition.Analogue("Mouse X", AxisSource.MouseX) with { Sensitivity = MouseSensitivity },
        AxisDefinition.Analogue("Mouse Y", AxisSource.MouseY) with { Sensitivity = MouseSensitivity },
        AxisDefinition.Analogue("Mouse ScrollWheel", AxisSource.MouseScroll) with { Sensitivity = MouseSensitivity },
        AxisDefinition.Analogue("Steer", AxisSource.LeftStickX),
        AxisDefinition.Keys("Steer", KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.A, KeyCode.D) with { Smoothed = false },
        AxisDefinition.Analogue("Acceleration", AxisSource.RightTrigger),
        AxisDefinition.Keys("Acceleration", KeyCode.None, KeyCode.UpArrow, KeyCode.None, KeyCode.W),
        AxisDefinition.Analogue("BrakeReverse", AxisSource.LeftTrigger),
        AxisDefinition.Keys("BrakeReverse", KeyCode.None, KeyCode.DownArrow, KeyCode.None, KeyCode.S),
        AxisDefinition.Analogue("Pitch", AxisSource.RightStickY),
        AxisDefinition.Keys("Pitch", KeyCode.Keypad2, KeyCode.Keypad8),
        AxisDefinition.Analogue("DpadX", AxisSource.DpadX),
        AxisDefinition.Analogue("DpadY", AxisSource.DpadY),
    ];

    public static IEnumerable<ButtonDefinition> Buttons() =>
    [
        new("Fire1", GamepadButton.South, KeyCode.LeftControl, KeyCode.Mouse0),
        new("Fire2", GamepadButton.East, KeyCode.LeftAlt, KeyCode.Mouse1),
        new("Fire3", GamepadButton.West, KeyCode.LeftShift, KeyCode.Mouse2),
        new("Jump", GamepadButton.North, KeyCode.Space),
        new("Submit", GamepadButton.South, KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space),
        new("Cancel", GamepadButton.East, KeyCode.Escape),
        new("NextGear", GamepadButton.RightShoulder, KeyCode.LeftShift),
        new("PrevGear", GamepadButton.LeftShoulder, KeyCode.RightShift),
        new("SwitchLights", GamepadButton.East, KeyCode.L),
        new("SwitchLeftTurnLights", KeyCode.Q),
        new("SwitchRightTurnLights", KeyCode.E),
        new("SwitchAlarm", KeyCode.X),
        new("ConnectTrailer", KeyCode.T),
        new("ResetCar", GamepadButton.Back, KeyCode.R),
        new("RestoreCar", GamepadButton.Start, KeyCode.F2),
        new("ChangeView", GamepadButton.RightStick, KeyCode.C),
        new("HandBrake", GamepadButton.South, KeyCode.Space),
        new("Boost", GamepadButton.West, KeyCode.LeftAlt),
        new("LookBack", GamepadButton.LeftStick, KeyCode.B),
        // Escape pauses as well, whatever this is bound to: it is the menus' way back too.
        new("Pause", KeyCode.P),
        // North is joystick button 3, the on-foot character's enter button, so one button gets in and out.
        new("EnterExit", GamepadButton.North, KeyCode.F),
    ];
}
