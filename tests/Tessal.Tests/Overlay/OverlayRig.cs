using System.Numerics;
using Tessal.Core;
using Tessal.Modules;
using Tessal.Overlay;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Overlay;

/// <summary>
/// A running engine on a portrait phone screen with the SDK's aggregator, dispatcher, engine logger, default pause
/// template and the overlay, wired as the bootstrap wires them. Notes every record the overlay takes part in, with
/// the real time it was published at.
/// </summary>
public sealed class OverlayRig : IDisposable
{
    /// <summary>Seconds per frame; a power of two, so summed frame times land exactly on whole seconds.</summary>
    public const float Frame = 0.125f;

    private readonly VantorEngineLogger logger;

    public OverlayRig(bool isEditor = false, RuntimeAssets? runtimeAssets = null, int width = 1080, int height = 1920)
    {
        Runtime = SdkRuntime.Create(out var log, isEditor: isEditor);
        Log = log;
        Screen.SetResolution(width, height, false);
        Runtime.Input.Source = Input;
        logger = new VantorEngineLogger(Aggregator, new RuntimeSettings());
        Template.Initialize(Aggregator);
        Note<OverlayScopeEvent>();
        Note<OverlayMasterEvent>();
        Note<PauseSharedEvent>();
        Note<AdsPlatformEvent>();
        Note<PaymentsPlatformEvent>();
        Dispatcher = new EventDispatcher();
        Overlay = new OverlayMinimal(Aggregator, Dispatcher, runtimeAssets ?? new RuntimeAssets(), new RuntimeSettings());
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public ScriptedInputSource Input { get; } = new();

    public EventAggregator Aggregator { get; } = new();

    public EventDispatcher Dispatcher { get; }

    public DefaultPauseTemplate Template { get; } = new();

    public OverlayMinimal Overlay { get; }

    /// <summary>Every noted record with the real time (seconds since start-up) it was published at.</summary>
    public List<(float time, object record)> Journal { get; } = [];

    public IEnumerable<object> Records => Journal.Select(entry => entry.record);

    public void Publish<T>(T record) => Aggregator.Publish(record);

    /// <summary>Steps frames of <see cref="Frame"/> seconds until <paramref name="seconds"/> of real time have passed since start-up.</summary>
    public void RunUntil(float seconds)
    {
        while (Time.realtimeSinceStartup < seconds - 1e-3f)
            Runtime.Step(Frame);
    }

    /// <summary>The texts issued in the last GUI pass, in drawing order.</summary>
    public string[] DrawnTexts() => Commands(GuiDrawKind.Text).Select(command => command.text!).ToArray();

    /// <summary>The filled rectangles (box and button backgrounds) of the last GUI pass, in drawing order.</summary>
    public Rect[] DrawnRectangles() => Commands(GuiDrawKind.Rectangle).Select(command => command.rect).ToArray();

    public GuiDrawCommand[] Commands(GuiDrawKind kind) => Runtime.Gui.DrawList.Commands.ToArray().Where(command => command.kind == kind).ToArray();

    /// <summary>
    /// Presses and releases the primary mouse button over the middle of <paramref name="guiRect"/>, then steps one
    /// more frame, since the pass that reports the click has already drawn the controls issued before it.
    /// </summary>
    public void Click(Rect guiRect)
    {
        var center = new Vector2(guiRect.x + guiRect.width / 2f, guiRect.y + guiRect.height / 2f);
        Input.SetMousePosition(GuiSpace.GuiToScreen(center, Screen.height));
        Input.Press(KeyCode.Mouse0);
        Runtime.Step(Frame);
        Input.Release(KeyCode.Mouse0);
        Runtime.Step(Frame);
        Runtime.Step(Frame);
    }

    public void Dispose()
    {
        logger.Dispose();
        Runtime.Dispose();
    }

    private void Note<T>() => Aggregator.Subscribe(new RecordingSubscriber<T>(typeof(T).Name, [], record => Journal.Add((Time.realtimeSinceStartup, record!))));
}
