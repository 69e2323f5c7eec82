using System.Numerics;

namespace Vantor;

/// <summary>
/// One pointer (a mouse button or a finger) as the handlers see it. Positions are screen pixels (origin
/// bottom-left, y up). The event system reuses one instance per pointer: copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Mouse pointers of the left, right and middle buttons.</summary>
    public const int MouseLeftId = -1, MouseRightId = -2, MouseMiddleId = -3;

    internal PointerEventData(int pointerId, PointerButton button)
    {
        this.pointerId = pointerId;
        this.button = button;
    }

    /// <summary>The finger id of a touch, or <see cref="MouseLeftId"/>, <see cref="MouseRightId"/>, <see cref="MouseMiddleId"/>.</summary>
    public int pointerId { get; }

    public PointerButton button { get; }

    public Vector2 position { get; internal set; }

    /// <summary>Pixels moved since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The topmost widget under the pointer this frame (null over none).</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The deepest object the pointer is over, which (with its parents) has had enter.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the current press and will get its up (and click).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that takes the drags of the current press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Whether the pointer is down (a held button or a finger on the screen).</summary>
    public bool isPressed { get; internal set; }

    /// <summary>True while the press may still end in a click (false once another object than the pressed one takes its drag).</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>
    /// Whether a drag waits until the press has moved <see cref="EventSystem.pixelDragThreshold"/> pixels; true at each
    /// press, a down handler may clear it to drag at once (a slider does).
    /// </summary>
    public bool useDragThreshold { get; set; } = true;
}
