/*
 * Sets one button of a pad, connecting the pad even on release.
 */
namespace Vantor;

public sealed record GamepadButtonEvent(GamepadButton Button, bool Held, int Pad = 0) : InputEvent;
