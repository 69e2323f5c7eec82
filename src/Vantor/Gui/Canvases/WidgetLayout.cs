using System.Numerics;

namespace Vantor;

/// <summary>
/// Where a widget is: its rectangle in its own units (the pivot at the origin) and the map from those units to
/// screen pixels (origin bottom-left, y up), which carries the canvas scale and every rotation and scale above it.
/// </summary>
internal readonly record struct WidgetLayout(Rect rect, Matrix3x2 toScreen)
{
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, toScreen);

    public bool TryToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(toScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public bool Contains(Vector2 screenPoint) => TryToLocal(screenPoint, out var local) && rect.Contains(local);

    /// <summary>Screen pixels per unit along the widget's own vertical axis (the size its text is drawn at).</summary>
    public float VerticalScale => new Vector2(toScreen.M21, toScreen.M22).Length();

    /// <summary>Counter-clockwise degrees on the screen.</summary>
    public float Rotation => MathF.Atan2(toScreen.M12, toScreen.M11) * Mathf.Rad2Deg;

    /// <summary>The smallest screen rectangle holding the widget, rotations included.</summary>
    public Rect ScreenBounds()
    {
        var a = ToScreen(rect.min);
        var b = ToScreen(new Vector2(rect.xMax, rect.yMin));
        var c = ToScreen(rect.max);
        var d = ToScreen(new Vector2(rect.xMin, rect.yMax));
        return Rect.MinMaxRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>
    /// The widget as a draw command places it: the unrotated rectangle of the part <paramref name="localPart"/> in GUI
    /// pixels, the pivot it turns about and the clockwise turn.
    /// </summary>
    public (Rect rect, Vector2 pivot, float clockwiseDegrees) ToGui(Rect localPart, float screenHeight)
    {
        var pivot = ToScreen(Vector2.Zero);
        var scale = new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), VerticalScale);
        var screenRect = new Rect(pivot + localPart.min * scale, localPart.size * scale);
        return (GuiSpace.ScreenToGui(screenRect, screenHeight), GuiSpace.ScreenToGui(pivot, screenHeight), GuiSpace.ScreenToGuiRotation(Rotation));
    }
}
