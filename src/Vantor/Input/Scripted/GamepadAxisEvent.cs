namespace Vantor;

/// <summary>A stick, trigger or d-pad axis of a gamepad takes a value (sticks and d-pad −1..1, triggers 0..1).</summary>
public sealed record GamepadAxisEvent(AxisSource Axis, float Value, int Pad = 0) : InputEvent;
