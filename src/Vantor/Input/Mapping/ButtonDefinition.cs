namespace Vantor;

/// <summary>One entry of a named button: held while any of its keys or gamepad buttons (on any pad) is held.</summary>
public sealed record ButtonDefinition(string Name, IReadOnlyList<KeyCode> Keys, IReadOnlyList<GamepadButton> GamepadButtons)
{
    public ButtonDefinition(string name, params KeyCode[] keys)
        : this(name, keys, [])
    {
    }

    public ButtonDefinition(string name, GamepadButton gamepadButton, params KeyCode[] keys)
        : this(name, keys, [gamepadButton])
    {
    }
}
