using System.Numerics;

namespace Vantor;

/// <summary>
/// The GUI of one runtime: its canvases and event systems, the immediate-mode GUI and the frame's draw list.
/// The runtime calls <see cref="RouteInput"/> after sampling input and before the scripts' Update, then
/// <see cref="BeginPass"/> before the GUI handlers and <see cref="EndPass"/> after them; the backend then draws
/// <see cref="DrawList"/> over the 3D frame.
/// </summary>
public sealed class GuiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> canvasOrder = new();
    private readonly List<EventSystem> eventSystems = new();
    private readonly List<Graphic> graphics = new();
    private readonly Runtime runtime;
    private ITextMeasurer textMeasurer = new MonospaceTextMeasurer();

    internal GuiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Immediate = new ImmediateGui(this, runtime.Input);
    }

    internal static GuiSystem Current => Runtime.Current.Gui;

    /// <summary>The frame's 2D layer, complete after <see cref="EndPass"/>.</summary>
    public GuiDrawList DrawList { get; } = new();

    /// <summary>Measures text for layout; the backend replaces the headless estimate with its font metrics.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? throw new ArgumentNullException(nameof(value), "Text needs a measurer; MonospaceTextMeasurer is the headless one.");
    }

    /// <summary>Pixels.</summary>
    public Vector2 ScreenSize => new(Screen.width, Screen.height);

    internal ImmediateGui Immediate { get; }

    internal EventSystem? CurrentEventSystem => eventSystems.Count > 0 ? eventSystems[0] : null;

    /// <summary>Sends this frame's pointer and touch events to the widgets.</summary>
    public void RouteInput() => CurrentEventSystem?.Route(runtime.Input);

    /// <summary>Starts the immediate-mode pass of this frame.</summary>
    public void BeginPass() => Immediate.BeginPass();

    /// <summary>Ends the immediate-mode pass and rebuilds <see cref="DrawList"/>: the widgets by canvas order, then the immediate-mode GUI on top.</summary>
    public void EndPass()
    {
        DrawList.Clear();
        CollectWidgetCommands(DrawList);
        Immediate.EndPass(DrawList);
    }

    internal void Register(Canvas canvas) => canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(EventSystem eventSystem)
    {
        if (eventSystems.Count > 0)
            Debug.LogWarning($"There is already an event system ({eventSystems[0].name}); {eventSystem.name} routes nothing while that one is on.");
        eventSystems.Add(eventSystem);
    }

    internal void Unregister(EventSystem eventSystem) => eventSystems.Remove(eventSystem);

    /// <summary>Brings the list of widgets up to date for the hit tests that follow in this frame.</summary>
    internal void PrepareHitTests() => CollectGraphics();

    /// <summary>The topmost widget that takes pointers at a screen point, as of the last <see cref="PrepareHitTests"/>.</summary>
    internal GameObject? Topmost(Vector2 screenPoint)
    {
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            if (IsHitBy(graphics[i], screenPoint))
                return graphics[i].gameObject;
        }
        return null;
    }

    internal void RaycastAll(Vector2 screenPoint, List<GameObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectGraphics();
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            if (IsHitBy(graphics[i], screenPoint))
                results.Add(graphics[i].gameObject);
        }
    }

    private static bool IsHitBy(Graphic graphic, Vector2 screenPoint) =>
        graphic.raycastTarget && graphic.isActiveAndEnabled && graphic.Layout().Contains(screenPoint);

    private void CollectWidgetCommands(GuiDrawList list)
    {
        CollectGraphics();
        float screenHeight = ScreenSize.Y;
        foreach (var graphic in graphics)
            graphic.AddDrawCommands(list, graphic.Layout(), screenHeight);
    }

    /// <summary>Every enabled widget on an active object under a root canvas, in drawing order.</summary>
    private void CollectGraphics()
    {
        graphics.Clear();
        SortCanvases();
        foreach (var canvas in canvasOrder)
        {
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas)
                CollectGraphics(canvas.transform);
        }
    }

    private void CollectGraphics(Transform node)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy || go.IsDestroyed)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true, IsDestroyed: false } graphic)
                graphics.Add(graphic);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            CollectGraphics(children[i]);
    }

    /// <summary>By sort order, keeping the order of enabling among equals (a stable insertion sort, without allocating).</summary>
    private void SortCanvases()
    {
        canvasOrder.Clear();
        foreach (var canvas in canvases)
        {
            int at = canvasOrder.Count;
            while (at > 0 && canvasOrder[at - 1].sortingOrder > canvas.sortingOrder)
                at--;
            canvasOrder.Insert(at, canvas);
        }
    }
}
