namespace Vantor.Tests.InputModel;

/// <summary>A few driving actions bound over the engine's standard mapping, read through a scripted input state.</summary>
internal sealed class BindingRig
{
    public static readonly KeyCode[] Reserved = [KeyCode.Escape, KeyCode.F11, KeyCode.F12];

    public static IReadOnlyList<BindableAction> Actions { get; } =
    [
        new("Throttle", BindingTarget.AxisPositive("Acceleration"), new ActionBinding(KeyCode.W, GamepadControl.RightTrigger)) { FixedKeys = [KeyCode.UpArrow] },
        new("Brake", BindingTarget.AxisPositive("BrakeReverse"), new ActionBinding(KeyCode.S, GamepadControl.LeftTrigger)),
        new("SteerLeft", BindingTarget.AxisNegative("Steer"), new ActionBinding(KeyCode.A, GamepadControl.LeftStickLeft)),
        new("SteerRight", BindingTarget.AxisPositive("Steer"), new ActionBinding(KeyCode.D, GamepadControl.LeftStickRight)),
        new("HandBrake", BindingTarget.Button("HandBrake"), new ActionBinding(KeyCode.Space, GamepadControl.South)) { FixedKeys = [KeyCode.Keypad0] },
        new("LeftIndicator", [BindingTarget.Button("SwitchLeftTurnLights"), BindingTarget.AxisNegative("DpadX")], new ActionBinding(KeyCode.Q, GamepadControl.DpadLeft)),
    ];

    public BindingRig()
    {
        Bindings = new InputBindings(Actions, Reserved);
        Input = new InputRig();
        Bindings.Changed += Apply;
        Apply();
    }

    public InputBindings Bindings { get; }

    public InputRig Input { get; }

    /// <summary>Holds <paramref name="key"/> for half a second (longer than any key ramp) and reads the state on the last frame.</summary>
    public InputState Holding(KeyCode key)
    {
        Input.Script.Press(key);
        Input.Run(29);
        return Input.Step();
    }

    private void Apply() => Input.State.Mapping = BoundMapping.Build(InputMapping.CreateDefault(), Bindings);
}
