namespace Vantor;

public enum PointerButton
{
    /// <summary>The primary mouse button, and every finger.</summary>
    Left,
    Right,
    Middle,
}
