using System.Numerics;

namespace Vantor;

/// <summary>
/// The root of a set of widgets drawn over the whole screen (a screen-space overlay). Its children are laid out
/// in canvas units inside a rectangle of the screen's size divided by <see cref="scaleFactor"/>; canvases are
/// drawn and hit-tested by <see cref="sortingOrder"/>, then by the order they were enabled in. A canvas below
/// another canvas is an ordinary part of that canvas's hierarchy.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 referenceResolutionValue = new(800f, 600f);
    private float matchValue;
    private float constantScale = 1f;

    public CanvasScaleMode uiScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size, in pixels, the layout was designed for.</summary>
    public Vector2 referenceResolution
    {
        get => referenceResolutionValue;
        set => referenceResolutionValue = value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution has a positive width and height.");
    }

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 fits the reference width to the screen, 1 the height; clamped to 0..1.</summary>
    public float matchWidthOrHeight
    {
        get => matchValue;
        set => matchValue = Mathf.Clamp01(value);
    }

    public int sortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit: computed from the screen when scaled with it, else the value set.</summary>
    public float scaleFactor
    {
        get => uiScaleMode == CanvasScaleMode.ConstantPixelSize ? constantScale : ScaleFor(GuiSystem.Current.ScreenSize);
        set => constantScale = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas scale factor is a positive number.");
    }

    /// <summary>True unless an enabled canvas sits above this one in the hierarchy.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var node = transform.parent; node is not null; node = node.parent)
            {
                if (node.gameObject.GetComponent<Canvas>() is { enabled: true })
                    return false;
            }
            return true;
        }
    }

    /// <summary>The root canvas this canvas is part of (itself when it is one).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var node = transform.parent; node is not null; node = node.parent)
            {
                if (node.gameObject.GetComponent<Canvas>() is { enabled: true } above)
                    root = above;
            }
            return root;
        }
    }

    /// <summary>The scale that fits the reference resolution to a screen of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (!(screenSize.X > 0f && screenSize.Y > 0f))
            return 1f;
        float toWidth = screenSize.X / referenceResolutionValue.X;
        float toHeight = screenSize.Y / referenceResolutionValue.Y;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(toWidth, toHeight),
            ScreenMatchMode.Shrink => MathF.Max(toWidth, toHeight),
            _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(toWidth), MathF.Log2(toHeight), matchValue)),
        };
    }

    internal override void HandleEnable() => gameObject.Graph.Runtime.Gui.Register(this);

    internal override void HandleDisable() => gameObject.Graph.Runtime.Gui.Unregister(this);
}
