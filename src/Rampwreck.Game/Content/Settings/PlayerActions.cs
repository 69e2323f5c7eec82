namespace Rampwreck.Game;

/// <summary>
/// The actions of the player's input that the controls page lists, in its order: the named buttons and axes the car
/// input reads, each with its default key and gamepad control. The indicators, hazard lights and trailer also drive
/// the d-pad axes the car input reads them from, so moving one off the d-pad moves it there too.
/// </summary>
public static class PlayerActions
{
    public const string Throttle = "Throttle";
    public const string Brake = "Brake";
    public const string SteerLeft = "SteerLeft";
    public const string SteerRight = "SteerRight";
    public const string HandBrake = "HandBrake";
    public const string Boost = "Boost";
    public const string GearUp = "GearUp";
    public const string GearDown = "GearDown";
    public const string Lights = "Lights";
    public const string LeftIndicator = "LeftIndicator";
    public const string RightIndicator = "RightIndicator";
    public const string HazardLights = "HazardLights";
    public const string Trailer = "Trailer";
    public const string Camera = "Camera";
    public const string LookBack = "LookBack";
    public const string Reset = "Reset";
    public const string Repair = "Repair";
    public const string GetOut = "GetOut";
    public const string Pause = "Pause";

    /// <summary>The name of the button the pause menu reads besides Escape.</summary>
    public const string PauseButton = "Pause";

    /// <summary>
    /// Keys the game keeps: Escape (pause and back), full screen, screenshots, restart, next car, time scale and pitch.
    /// </summary>
    public static IReadOnlyList<KeyCode> ReservedKeys { get; } =
    [
        KeyCode.Escape, KeyCode.F11, KeyCode.F12, KeyCode.F3, KeyCode.N, KeyCode.Equals, KeyCode.Minus,
        KeyCode.Keypad8, KeyCode.Keypad2, KeyCode.Return, KeyCode.KeypadEnter,
    ];

    public static IReadOnlyList<BindableAction> All { get; } =
    [
        new(Throttle, BindingTarget.AxisPositive("Acceleration"), new ActionBinding(KeyCode.W, GamepadControl.RightTrigger)) { FixedKeys = [KeyCode.UpArrow] },
        new(Brake, BindingTarget.AxisPositive("BrakeReverse"), new ActionBinding(KeyCode.S, GamepadControl.LeftTrigger)) { FixedKeys = [KeyCode.DownArrow] },
        new(SteerLeft, BindingTarget.AxisNegative("Steer"), new ActionBinding(KeyCode.A, GamepadControl.LeftStickLeft)) { FixedKeys = [KeyCode.LeftArrow] },
        new(SteerRight, BindingTarget.AxisPositive("Steer"), new ActionBinding(KeyCode.D, GamepadControl.LeftStickRight)) { FixedKeys = [KeyCode.RightArrow] },
        Button(HandBrake, "HandBrake", KeyCode.Space, GamepadControl.South),
        Button(Boost, "Boost", KeyCode.LeftAlt, GamepadControl.West),
        Button(GearUp, "NextGear", KeyCode.LeftShift, GamepadControl.RightShoulder),
        Button(GearDown, "PrevGear", KeyCode.RightShift, GamepadControl.LeftShoulder),
        Button(Lights, "SwitchLights", KeyCode.L, GamepadControl.East),
        new(LeftIndicator, [BindingTarget.Button("SwitchLeftTurnLights"), BindingTarget.AxisNegative("DpadX")], new ActionBinding(KeyCode.Q, GamepadControl.DpadLeft)),
        new(RightIndicator, [BindingTarget.Button("SwitchRightTurnLights"), BindingTarget.AxisPositive("DpadX")], new ActionBinding(KeyCode.E, GamepadControl.DpadRight)),
        new(HazardLights, [BindingTarget.Button("SwitchAlarm"), BindingTarget.AxisNegative("DpadY")], new ActionBinding(KeyCode.X, GamepadControl.DpadDown)),
        new(Trailer, [BindingTarget.Button("ConnectTrailer"), BindingTarget.AxisPositive("DpadY")], new ActionBinding(KeyCode.T, GamepadControl.DpadUp)),
        Button(Camera, "ChangeView", KeyCode.C, GamepadControl.RightStick),
        Button(LookBack, "LookBack", KeyCode.B, GamepadControl.LeftStick),
        Button(Reset, "ResetCar", KeyCode.R, GamepadControl.Back),
        Button(Repair, "RestoreCar", KeyCode.F2, GamepadControl.Start),
        Button(GetOut, "EnterExit", KeyCode.F, GamepadControl.North),
        Button(Pause, PauseButton, KeyCode.P, GamepadControl.None),
    ];

    private static BindableAction Button(string id, string button, KeyCode key, GamepadControl pad) =>
        new(id, BindingTarget.Button(button), new ActionBinding(key, pad));
}
