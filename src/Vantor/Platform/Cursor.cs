/*
 * Forwards cursor visibility and lock mode to the current runtime's DisplayState, looked up on
 * each access, so no state is kept here.
 */
namespace Vantor;

/// <summary>The mouse cursor of the current runtime's window.</summary>
public static class Cursor
{
    private static DisplayState Display => RenderState.Current.Display;

    public static bool visible
    {
        get => Display.cursorVisible;
        set => Display.cursorVisible = value;
    }

    public static CursorLockMode lockState
    {
        get => Display.cursorLockState;
        set => Display.cursorLockState = value;
    }
}
