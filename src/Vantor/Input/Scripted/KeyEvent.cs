namespace Vantor;

/// <summary>A key, mouse button or joystick button goes down (<paramref name="Held"/>) or up.</summary>
public sealed record KeyEvent(KeyCode Key, bool Held) : InputEvent;
