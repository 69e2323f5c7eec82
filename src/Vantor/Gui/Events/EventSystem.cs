using System.Numerics;

namespace Vantor;

/// <summary>
/// Routes pointer and touch input to the widgets of the scene. Switching it off stops all widget input
/// (the pause does this while an advert or a dialog is up).
/// Each frame, before the scripts' Update, it hit-tests every finger and the mouse (not in mobile mode, where the
/// mouse is finger 0) against the widgets and sends enter, exit, down, up, click and drag events, so a button
/// pressed in a frame is seen pressed by Update in the same frame. Every finger is tracked on its own.
/// Switched off, it first ends what each pointer holds: the pressed objects get their up (no click), drags their
/// end and the hovered objects their exit, so nothing stays held; fingers already down when it is switched on
/// again are ignored until they lift.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private readonly PointerTracker[] mouse =
    [
        new(PointerEventData.MouseLeftId, PointerButton.Left, HoverMode.Always),
        new(PointerEventData.MouseRightId, PointerButton.Right, HoverMode.Never),
        new(PointerEventData.MouseMiddleId, PointerButton.Middle, HoverMode.Never),
    ];
    private readonly Dictionary<int, PointerTracker> fingers = new();
    private readonly List<PointerTracker> activeFingers = new();
    private int dragThreshold = 10;

    /// <summary>The event system that routes input now: the first one switched on among those that are.</summary>
    public static EventSystem? current => GuiSystem.Current.CurrentEventSystem;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public int pixelDragThreshold
    {
        get => dragThreshold;
        set => dragThreshold = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A drag threshold is a number of pixels, 0 or more.");
    }

    /// <summary>Whether the mouse cursor is over a widget that takes pointers.</summary>
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(PointerEventData.MouseLeftId);

    /// <summary>Whether the pointer (a finger id, or one of the mouse ids of <see cref="PointerEventData"/>) is over a widget that takes pointers; false for a finger not on the screen.</summary>
    public bool IsPointerOverGameObject(int pointerId)
    {
        var input = gameObject.Graph.Runtime.Input;
        if (pointerId is PointerEventData.MouseLeftId or PointerEventData.MouseRightId or PointerEventData.MouseMiddleId)
            return Gui.Topmost(Flat(input.mousePosition)) is not null;
        foreach (var touch in input.touches)
        {
            if (touch.fingerId == pointerId)
                return Gui.Topmost(touch.position) is not null;
        }
        return false;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the widgets that take pointers at a screen point (pixels, origin bottom-left), topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<GameObject> results) => Gui.RaycastAll(screenPoint, results);

    private GuiSystem Gui => gameObject.Graph.Runtime.Gui;

    /// <summary>Routes this frame's pointers. Called by the GUI system for the current event system only.</summary>
    internal void Route(InputState input)
    {
        var system = Gui;
        system.PrepareHitTests();
        RouteFingers(input, system);
        if (input.MobileMode)
        {
            foreach (var pointer in mouse)
                pointer.Cancel();
            return;
        }
        var position = Flat(input.mousePosition);
        var hit = system.Topmost(position);
        for (int button = 0; button < mouse.Length; button++)
            mouse[button].Update(position, hit, input.GetMouseButtonDown(button), input.GetMouseButtonUp(button), dragThreshold);
    }

    private void RouteFingers(InputState input, GuiSystem system)
    {
        foreach (var pointer in activeFingers)
            pointer.Seen = false;
        foreach (var touch in input.touches)
        {
            bool began = touch.phase == TouchPhase.Began;
            if (!TryFollow(touch.fingerId, began, out var pointer))
                continue;
            pointer.Seen = true;
            if (touch.phase == TouchPhase.Canceled)
            {
                pointer.Cancel();
                activeFingers.Remove(pointer);
                continue;
            }
            bool ended = touch.phase == TouchPhase.Ended;
            pointer.Update(touch.position, system.Topmost(touch.position), began, ended, dragThreshold);
            if (ended)
                activeFingers.Remove(pointer);
        }
        for (int i = activeFingers.Count - 1; i >= 0; i--)
        {
            if (activeFingers[i].Seen)
                continue;
            activeFingers[i].Cancel();
            activeFingers.RemoveAt(i);
        }
    }

    /// <summary>The tracker of a finger that began while this system routed; a new finger gets one (kept for its id).</summary>
    private bool TryFollow(int fingerId, bool began, out PointerTracker pointer)
    {
        foreach (var active in activeFingers)
        {
            if (active.Data.pointerId == fingerId)
            {
                pointer = active;
                return true;
            }
        }
        if (!began)
        {
            pointer = null!;
            return false;
        }
        if (!fingers.TryGetValue(fingerId, out pointer!))
        {
            pointer = new PointerTracker(fingerId, PointerButton.Left, HoverMode.WhilePressed);
            fingers.Add(fingerId, pointer);
        }
        activeFingers.Add(pointer);
        return true;
    }

    private void ReleaseAll()
    {
        foreach (var pointer in activeFingers)
            pointer.Cancel();
        activeFingers.Clear();
        foreach (var pointer in mouse)
            pointer.Cancel();
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    internal override void HandleEnable() => Gui.Register(this);

    internal override void HandleDisable()
    {
        ReleaseAll();
        Gui.Unregister(this);
    }
}
