using System.Numerics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Gui;

/// <summary>A runtime with a screen, an event system and one canvas, driven by scripted mouse and fingers.</summary>
internal sealed class GuiRig
{
    public GuiRig(int screenWidth = 1920, int screenHeight = 1080)
    {
        Runtime = TestRuntime.Create(out var log);
        Log = log;
        Runtime.Input.Source = Input;
        Screen.SetResolution(screenWidth, screenHeight, false);
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Canvas.referenceResolution = new Vector2(screenWidth, screenHeight);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public ScriptedInputSource Input { get; } = new();

    public EventSystem Events { get; }

    public Canvas Canvas { get; }

    public GuiDrawList DrawList => Runtime.Gui.DrawList;

    /// <summary>A widget object at a rectangle given in its parent's units from the parent's lower-left corner.</summary>
    public GameObject AddWidget(string name, Rect rect, Component? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent((parent ?? Canvas).transform, false);
        var widgetRect = WidgetRect.On(go);
        widgetRect.anchorMin = widgetRect.anchorMax = widgetRect.pivot = Vector2.Zero;
        widgetRect.anchoredPosition = rect.position;
        widgetRect.sizeDelta = rect.size;
        return go;
    }

    public T AddWidget<T>(string name, Rect rect, Component? parent = null) where T : Component, new() =>
        AddWidget(name, rect, parent).AddComponent<T>();

    /// <summary>A button with an image to hit, and a recorder of the pointer events it gets.</summary>
    public (Button button, PointerRecorder recorder) AddButton(string name, Rect rect, List<string>? journal = null)
    {
        var go = AddWidget(name, rect);
        go.AddComponent<Image>();
        var recorder = go.AddComponent<PointerRecorder>();
        recorder.Journal = journal ?? recorder.Journal;
        return (go.AddComponent<Button>(), recorder);
    }

    public void Step(int frames = 1) => Runtime.Run(frames);

    public void MoveMouse(Vector2 screenPoint)
    {
        Input.SetMousePosition(screenPoint);
        Step();
    }

    public void PressMouse()
    {
        Input.Press(KeyCode.Mouse0);
        Step();
    }

    public void ReleaseMouse()
    {
        Input.Release(KeyCode.Mouse0);
        Step();
    }

    public void Click(Vector2 screenPoint)
    {
        Input.SetMousePosition(screenPoint);
        PressMouse();
        ReleaseMouse();
    }
}
