/*
 * Copies the axis and button entries it is given and checks them in the constructor, so an
 * instance exists only when every entry passed. Axes are checked before buttons, each through its
 * own Validate overload, and the first bad entry throws. Repeated names are accepted, since
 * ButtonTable lets entries of one name share a slot.
 */
namespace Vantor;

/// <summary>The table of named axes and buttons. Checked once when built, so a bad entry fails at start-up, not mid-game.</summary>
public sealed class InputMapping
{
    public InputMapping(IEnumerable<AxisDefinition> axes, IEnumerable<ButtonDefinition> buttons)
    {
        // Each sequence is read once into a new list, so entries the caller adds later cannot get
        // in unchecked.
        Axes = [.. axes];
        Buttons = [.. buttons];
        foreach (var axis in Axes)
        {
            Validate(axis);
        }
        foreach (var button in Buttons)
        {
            Validate(button);
        }
    }

    public IReadOnlyList<AxisDefinition> Axes { get; }

    public IReadOnlyList<ButtonDefinition> Buttons { get; }

    /// <summary>The engine's standard bindings: keyboard, mouse and gamepad for walking, driving and menus.</summary>
    public static InputMapping CreateDefault() => new(DefaultInputBindings.Axes(), DefaultInputBindings.Buttons());

    private static void Validate(AxisDefinition axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        if (string.IsNullOrWhiteSpace(axis.Name))
        {
            throw new ArgumentException("An input axis needs a name.");
        }
        // Exactly one of the two must be true; equal values mean the entry reads both kinds of
        // input or neither.
        if (axis.ReadsKeys == axis.ReadsAnalogue)
        {
            throw new ArgumentException(axis.ReadsKeys
                ? $"Input axis {axis.Name} reads both keys and {axis.Source}; give each its own entry of the same name."
                : $"Input axis {axis.Name} reads neither keys nor an analogue source.");
        }
        RequireNonNegative(axis, axis.Sensitivity, "sensitivity");
        RequireNonNegative(axis, axis.Gravity, "gravity");
        // Zero passes and 1 does not. Both comparisons are false for NaN, so the negated test
        // rejects it too.
        if (!(axis.Dead >= 0f && axis.Dead < 1f))
        {
            throw new ArgumentException($"Input axis {axis.Name}: dead zone {axis.Dead} must lie in 0..1.");
        }
        if (!Enum.IsDefined(axis.Source))
        {
            throw new ArgumentException($"Input axis {axis.Name}: {axis.Source} is not an axis source.");
        }
    }

    private static void RequireNonNegative(AxisDefinition axis, float value, string what)
    {
        // IsFinite turns away NaN and the infinities; zero is accepted.
        if (!(float.IsFinite(value) && value >= 0f))
        {
            throw new ArgumentException($"Input axis {axis.Name}: {what} {value} must be a finite number of at least 0.");
        }
    }

    private static void Validate(ButtonDefinition button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (string.IsNullOrWhiteSpace(button.Name))
        {
            throw new ArgumentException("An input button needs a name.");
        }
        // Must come before the loops below, which would otherwise fail on a null list without
        // naming the button.
        if (button.Keys is null || button.GamepadButtons is null)
        {
            throw new ArgumentException($"Input button {button.Name} needs key and gamepad button lists (either may be empty).");
        }
        foreach (var key in button.Keys)
        {
            // The unsigned cast checks both ends at once: a code of −1 becomes 4294967295 and
            // fails like one that is too large.
            if ((uint)key >= KeySet.Capacity)
            {
                throw new ArgumentException($"Input button {button.Name}: {key} is not a key code.");
            }
        }
        foreach (var gamepadButton in button.GamepadButtons)
        {
            if (!Enum.IsDefined(gamepadButton))
            {
                throw new ArgumentException($"Input button {button.Name}: {gamepadButton} is not a gamepad button.");
            }
        }
    }
}
