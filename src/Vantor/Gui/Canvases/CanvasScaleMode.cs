namespace Vantor;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.scaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the proportions of its reference resolution on any screen (see <see cref="ScreenMatchMode"/>).</summary>
    ScaleWithScreenSize,
}
