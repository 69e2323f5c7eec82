namespace Vantor;

/// <summary>What each <see cref="GamepadControl"/> reads: a gamepad button, or an analogue source pushed one way.</summary>
public static class GamepadControls
{
    /// <summary>An analogue control counts as pressed past this deflection, when a binding waits for one.</summary>
    public const float PressThreshold = 0.5f;

    private const GamepadControl FirstAnalogue = GamepadControl.LeftTrigger;

    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    public static bool IsButton(GamepadControl control) => control is > GamepadControl.None and < FirstAnalogue;

    public static bool IsAnalogue(GamepadControl control) => control is >= FirstAnalogue and <= GamepadControl.RightStickUp;

    /// <exception cref="ArgumentException"><paramref name="control"/> is not a button.</exception>
    public static GamepadButton ButtonOf(GamepadControl control) =>
        IsButton(control) ? (GamepadButton)(control - GamepadControl.South) : throw new ArgumentException($"{control} is not a gamepad button.", nameof(control));

    public static GamepadControl Of(GamepadButton button) => GamepadControl.South + (int)button;

    /// <summary>The source an analogue control reads and the sign of its reading when pushed.</summary>
    /// <exception cref="ArgumentException"><paramref name="control"/> is not analogue.</exception>
    public static (AxisSource Source, float Sign) AnalogueOf(GamepadControl control) => control switch
    {
        GamepadControl.LeftTrigger => (AxisSource.LeftTrigger, 1f),
        GamepadControl.RightTrigger => (AxisSource.RightTrigger, 1f),
        GamepadControl.LeftStickLeft => (AxisSource.LeftStickX, -1f),
        GamepadControl.LeftStickRight => (AxisSource.LeftStickX, 1f),
        GamepadControl.LeftStickDown => (AxisSource.LeftStickY, -1f),
        GamepadControl.LeftStickUp => (AxisSource.LeftStickY, 1f),
        GamepadControl.RightStickLeft => (AxisSource.RightStickX, -1f),
        GamepadControl.RightStickRight => (AxisSource.RightStickX, 1f),
        GamepadControl.RightStickDown => (AxisSource.RightStickY, -1f),
        GamepadControl.RightStickUp => (AxisSource.RightStickY, 1f),
        _ => throw new ArgumentException($"{control} is not an analogue gamepad control.", nameof(control)),
    };

    /// <summary>
    /// The first control held this frame: a button down, or an analogue control pushed past
    /// <see cref="PressThreshold"/>; <see cref="GamepadControl.None"/> when none is.
    /// </summary>
    /// <param name="buttonsOnly">Ignores triggers and sticks, for actions that only buttons can drive.</param>
    public static GamepadControl Held(InputState input, bool buttonsOnly)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var button in AllButtons)
        {
            if (input.GetKey(KeyCodes.ForGamepadButton(button)))
                return Of(button);
        }
        if (buttonsOnly)
            return GamepadControl.None;
        for (var control = FirstAnalogue; control <= GamepadControl.RightStickUp; control++)
        {
            var (source, sign) = AnalogueOf(control);
            if (input.GetAnalogue(source) * sign > PressThreshold)
                return control;
        }
        return GamepadControl.None;
    }
}
