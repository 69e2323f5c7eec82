using System.Numerics;

namespace Vantor;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along the widget.
/// The value follows the pointer across the area its handle moves in (the handle's parent, else the fill's
/// parent, else the slider's own rectangle); the fill is stretched and the handle anchored to the value.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;
    private WidgetRect? fill;
    private WidgetRect? handle;

    public WidgetEvent<float> onValueChanged { get; } = new();

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public WidgetRect? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            ShowValue();
        }
    }

    /// <summary>Anchored at the value.</summary>
    public WidgetRect? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            ShowValue();
        }
    }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public float minValue
    {
        get => min;
        set
        {
            min = Finite(value);
            Set(current, true);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = Finite(value);
            Set(current, true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, true);
        }
    }

    /// <summary>Clamped to the range (and rounded for whole numbers); a change tells <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(min, max) ? 0f : Mathf.InverseLerp(min, max, current);
        set => this.value = Mathf.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerButton.Left || !IsInteractable())
            return;
        eventData.useDragThreshold = false;
        FollowPointer(eventData.position);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable())
            FollowPointer(eventData.position);
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        var area = TrackArea();
        if (!area.ScreenToLocalPoint(screenPoint, out var local))
            return;
        var rect = area.rect;
        float along = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft
            ? Fraction(local.X, rect.xMin, rect.width)
            : Fraction(local.Y, rect.yMin, rect.height);
        normalizedValue = IsReversed ? 1f - along : along;
    }

    private WidgetRect TrackArea() =>
        handleRect?.transform.parent?.gameObject.GetComponent<WidgetRect>()
        ?? fillRect?.transform.parent?.gameObject.GetComponent<WidgetRect>()
        ?? WidgetRect.On(gameObject);

    private bool IsReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private static float Fraction(float position, float start, float length) => length > 0f ? Mathf.Clamp01((position - start) / length) : 0f;

    private void Set(float requested, bool notify)
    {
        float low = MathF.Min(min, max), high = MathF.Max(min, max);
        float next = Mathf.Clamp(Finite(requested), low, high);
        if (whole)
            next = MathF.Round(next);
        bool changed = next != current;
        current = next;
        ShowValue();
        if (changed && notify)
            onValueChanged.Invoke(next);
    }

    private void ShowValue()
    {
        float n = normalizedValue;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        int axis = horizontal ? 0 : 1;
        if (fillRect.Alive())
        {
            fillRect.anchorMin = WithAxis(fillRect.anchorMin, axis, IsReversed ? 1f - n : 0f);
            fillRect.anchorMax = WithAxis(fillRect.anchorMax, axis, IsReversed ? 1f : n);
        }
        if (handleRect.Alive())
        {
            float at = IsReversed ? 1f - n : n;
            handleRect.anchorMin = WithAxis(handleRect.anchorMin, axis, at);
            handleRect.anchorMax = WithAxis(handleRect.anchorMax, axis, at);
        }
    }

    private static Vector2 WithAxis(Vector2 anchor, int axis, float value) => axis == 0 ? anchor with { X = value } : anchor with { Y = value };

    private static float Finite(float number) =>
        float.IsFinite(number) ? number : throw new ArgumentException($"A slider works with finite numbers, not {number}.", nameof(number));
}
