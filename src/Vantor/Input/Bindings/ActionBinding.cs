namespace Vantor;

/// <summary>The keyboard key and the gamepad control that drive one action; the pad may be left unbound.</summary>
public readonly record struct ActionBinding(KeyCode Key, GamepadControl Pad = GamepadControl.None);
