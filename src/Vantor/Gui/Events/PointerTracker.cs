using System.Numerics;

namespace Vantor;

/// <summary>
/// Follows one pointer from frame to frame and turns its presses, releases and motion into widget events.
/// The press goes to the first object up from the widget under the pointer that takes a down (or, failing
/// that, a click); the up goes to that same object wherever the pointer is released, and the click only when it
/// is released over it again. Enter and exit go to every object between the widget under the pointer and the
/// parent it shares with the previous one.
/// </summary>
internal sealed class PointerTracker(int pointerId, PointerButton button, HoverMode hoverMode)
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);

    public PointerEventData Data { get; } = new(pointerId, button);

    /// <summary>Set by the owner each frame the pointer is reported; lets it notice pointers that vanished.</summary>
    public bool Seen { get; set; }

    /// <param name="hit">The topmost widget under the pointer.</param>
    public void Update(Vector2 position, GameObject? hit, bool pressed, bool released, float dragThreshold)
    {
        var data = Data;
        data.delta = pressed && hoverMode == HoverMode.WhilePressed ? Vector2.Zero : position - data.position;
        data.position = position;
        data.pointerCurrentRaycast = hit;
        if (pressed)
        {
            if (hoverMode != HoverMode.Never)
                Hover(hit);
            Press(hit);
            return;
        }
        if (released)
        {
            Release(hit);
            if (hoverMode != HoverMode.Never)
                Hover(hoverMode == HoverMode.Always ? hit : null);
            return;
        }
        if (hoverMode == HoverMode.Always || (hoverMode == HoverMode.WhilePressed && data.isPressed))
            Hover(hit);
        if (data.isPressed)
            Move(dragThreshold);
    }

    /// <summary>Ends whatever the pointer holds without a click: up to the pressed object, end of a drag, exit from the hovered ones.</summary>
    public void Cancel()
    {
        var data = Data;
        if (data.isPressed)
        {
            if (data.pointerPress is { } pressedObject)
                PointerEvents.Send(pressedObject, data, Up);
            FinishPress();
        }
        Hover(null);
        data.pointerCurrentRaycast = null;
    }

    private void Press(GameObject? hit)
    {
        var data = Data;
        data.isPressed = true;
        data.eligibleForClick = true;
        data.useDragThreshold = true;
        data.dragging = false;
        data.pressPosition = data.position;
        data.pointerPress = PointerEvents.SendUp(hit, data, Down) ?? PointerEvents.HandlerOf<IPointerClickHandler>(hit);
        data.pointerDrag = PointerEvents.HandlerOf<IDragHandler>(hit);
    }

    private void Move(float dragThreshold)
    {
        var data = Data;
        if (data.pointerDrag is not { } dragged)
            return;
        if (!data.dragging)
        {
            bool farEnough = !data.useDragThreshold || Vector2.DistanceSquared(data.position, data.pressPosition) >= dragThreshold * dragThreshold;
            if (!farEnough)
                return;
            PointerEvents.Send(dragged, data, BeginDrag);
            data.dragging = true;
            // A drag taken by another object (a scrolling panel under a button) ends the press of the button.
            if (data.pointerPress is { } pressedObject && pressedObject != dragged)
            {
                PointerEvents.Send(pressedObject, data, Up);
                data.pointerPress = null;
                data.eligibleForClick = false;
            }
        }
        if (data.delta != Vector2.Zero)
            PointerEvents.Send(dragged, data, Drag);
    }

    private void Release(GameObject? hit)
    {
        var data = Data;
        if (!data.isPressed)
            return;
        if (data.pointerPress is { } pressedObject)
        {
            PointerEvents.Send(pressedObject, data, Up);
            if (data.eligibleForClick && PointerEvents.HandlerOf<IPointerClickHandler>(hit) == pressedObject)
                PointerEvents.Send(pressedObject, data, Click);
        }
        FinishPress();
    }

    private void FinishPress()
    {
        var data = Data;
        if (data.dragging && data.pointerDrag is { } dragged)
            PointerEvents.Send(dragged, data, EndDrag);
        data.isPressed = false;
        data.eligibleForClick = false;
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
    }

    private void Hover(GameObject? target)
    {
        var data = Data;
        var previous = data.pointerEnter.Alive() ? data.pointerEnter : null;
        if (previous == target)
            return;
        var shared = SharedAncestor(previous?.transform, target?.transform);
        for (var node = previous?.transform; node is not null && node != shared; node = node.parent)
            PointerEvents.Send(node.gameObject, data, Exit);
        data.pointerEnter = target;
        for (var node = target?.transform; node is not null && node != shared; node = node.parent)
            PointerEvents.Send(node.gameObject, data, Enter);
    }

    private static Transform? SharedAncestor(Transform? a, Transform? b)
    {
        for (var x = a; x is not null; x = x.parent)
        {
            for (var y = b; y is not null; y = y.parent)
            {
                if (x == y)
                    return x;
            }
        }
        return null;
    }
}
