using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A virtual thumb stick: dragging it moves its knob up to <see cref="MaxRadius"/> from the middle, and each axis
/// beyond <see cref="DeadZone"/> gives a value; letting go centres it. Distances are canvas units.
/// </summary>
public sealed class MobileStickUI : Script, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The knob, placed at <see cref="StickPos"/> from the middle of the stick.</summary>
    public Image? StickIcon;

    public float MaxRadius = 200f;

    public float DeadZone = 30f;

    private WidgetRect? iconRect;

    /// <summary>The knob's offset from the middle, canvas units.</summary>
    public Vector2 StickPos { get; private set; }

    public Vector2 InputValue { get; private set; }

    public bool IsPressed { get; private set; }

    protected override void Start() => iconRect = StickIcon.Alive() ? StickIcon.rectTransform : null;

    /// <summary>A stick follows the finger from the first pixel, without waiting for the drag threshold.</summary>
    public void OnPointerDown(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData) => IsPressed = true;

    public void OnDrag(PointerEventData eventData)
    {
        StickPos = Vec.ClampMagnitude(StickPos + eventData.delta / CanvasScale(), MaxRadius);
        InputValue = new Vector2(AxisValue(StickPos.X), AxisValue(StickPos.Y));
        PlaceIcon(StickPos);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        IsPressed = false;
        StickPos = Vector2.Zero;
        InputValue = Vector2.Zero;
        PlaceIcon(Vector2.Zero);
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        InputValue = Vector2.Zero;
    }

    private float AxisValue(float offset) =>
        MathF.Abs(offset) <= DeadZone ? 0f : (offset - MathF.Sign(offset) * DeadZone) / (MaxRadius + DeadZone);

    private void PlaceIcon(Vector2 position)
    {
        if (iconRect.Alive())
            iconRect.anchoredPosition = position;
    }

    /// <summary>Screen pixels per canvas unit, so the knob keeps under the finger on any screen size.</summary>
    private float CanvasScale() => GetComponentInParent<Canvas>()?.rootCanvas.scaleFactor ?? 1f;
}
