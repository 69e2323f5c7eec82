using System.Numerics;

namespace Vantor;

/// <summary>
/// The one place where the two 2D frames meet. Screen space (mouse, touches, widget layout) has its origin at the
/// bottom-left corner with y up; GUI space (the immediate-mode GUI and every draw command) has its origin at the
/// top-left corner with y down. Both are in pixels, so the flip is y ↦ screen height − y.
/// </summary>
public static class GuiSpace
{
    public static Vector2 ScreenToGui(Vector2 screenPoint, float screenHeight) => new(screenPoint.X, screenHeight - screenPoint.Y);

    public static Vector2 GuiToScreen(Vector2 guiPoint, float screenHeight) => new(guiPoint.X, screenHeight - guiPoint.Y);

    /// <summary>A screen-space rectangle (corner at its bottom-left) as the same pixels in GUI space (corner at its top-left).</summary>
    public static Rect ScreenToGui(Rect screenRect, float screenHeight) =>
        new(screenRect.x, screenHeight - screenRect.yMax, screenRect.width, screenRect.height);

    /// <summary>Screen rotations are counter-clockwise; GUI rotations clockwise, so the same turn keeps its sign's meaning on screen.</summary>
    public static float ScreenToGuiRotation(float counterClockwiseDegrees) => -counterClockwiseDegrees;
}
