using Vantor.Physics;

namespace Vantor;

/// <summary>
/// One running game: its time, objects, scenes, physics world, input, key-value store, resources and log.
/// <see cref="Step"/> advances exactly one frame, so a headless run is a loop of <c>Step(1/60f)</c>.
/// The static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="SceneManager"/>, …) read the
/// runtime current on the calling thread, which lets tests run several runtimes side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private bool hasFocus = true;
    private bool paused;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        current = this;
        Log = new EngineLog(Options.LogSinks);
        Clock = new Clock();
        if (Options.FixedDeltaTime is { } fixedStep)
            Clock.fixedDeltaTime = fixedStep;
        Layers = new LayerTable();
        Graph = new SceneGraph(this);
        Scripts = new ScriptRunner();
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneDirector(this);
        Input = new InputState();
        Prefs = new KeyValueStore(Options.Storage ?? new InMemoryKeyValueStorage(), Log);
        Resources = new ResourceRegistry();
        Audio = new AudioMixer();
        Gui = new GuiSystem(this);
        Rendering = new RenderState(this);
        Random = new RandomSource(Options.Seed ?? (ulong)Environment.TickCount64);
        Physics = new PhysicsWorld(this);
    }

    /// <summary>The runtime of the calling thread.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No Vantor runtime is current on this thread.");

    public static Runtime? CurrentOrNull => current;

    public RuntimeOptions Options { get; }

    public Clock Clock { get; }

    public LayerTable Layers { get; }

    public SceneDirector Scenes { get; }

    public InputState Input { get; }

    public KeyValueStore Prefs { get; }

    public ResourceRegistry Resources { get; }

    public EngineLog Log { get; }

    public AudioMixer Audio { get; }

    public GuiSystem Gui { get; }

    /// <summary>What is drawn: display, quality and environment settings and the frame's render list.</summary>
    public RenderState Rendering { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>Random numbers for the game, seeded by <see cref="RuntimeOptions.Seed"/>.</summary>
    public RandomSource Random { get; }

    internal SceneGraph Graph { get; }

    internal ScriptRunner Scripts { get; }

    internal RoutineScheduler Routines { get; }

    public IReadOnlyList<GameObject> RootObjects => Graph.Roots;

    /// <summary>Raised in the GUI pass after the components' OnGUI, for immediate-mode handlers outside the scene.</summary>
    public event Action? GuiPass;

    public void MakeCurrent() => current = this;

    /// <summary>Advances one frame by <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        var previous = current;
        current = this;
        try
        {
            RunFrame(realDelta);
        }
        finally
        {
            current = previous ?? this;
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames of equal length.</summary>
    public void Run(int frames, float realDelta = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
            Step(realDelta);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float realDelta = 1f / 60f) => Run((int)MathF.Ceiling(seconds / realDelta - 1e-4f), realDelta);

    private void RunFrame(float realDelta)
    {
        Clock.BeginFrame(realDelta);
        Input.BeginFrame(Clock.unscaledDeltaTime);

        while (Clock.TryBeginFixedStep())
        {
            try
            {
                Scripts.RunPendingStarts();
                Scripts.FixedUpdate();
                Physics.Simulate(Clock.fixedDeltaTime);
                Physics.DispatchEvents();
                Routines.ResumeAfterFixedStep();
            }
            finally
            {
                Clock.EndFixedStep();
            }
        }

        Scripts.RunPendingStarts();
        Gui.RouteInput();
        Scripts.Update();
        Routines.ResumeFrame();
        Scripts.LateUpdate();
        Audio.Update();
        Rendering.RunRenderPhase(Clock.deltaTime);

        Gui.BeginPass();
        Scripts.OnGui();
        GuiPass?.Invoke();
        Gui.EndPass();
        Routines.ResumeAtEndOfFrame();

        Graph.ProcessPendingDestroys();
        Scenes.ProcessRequest();
    }

    /// <summary>
    /// The by-name entry a hosting page calls: delivers <paramref name="methodName"/> with <paramref name="value"/> to
    /// the active object named <paramref name="objectName"/>. An unknown object or method is logged and changes nothing.
    /// </summary>
    public void SendMessage(string objectName, string methodName, string? value) => WithCurrent(() =>
    {
        var target = Graph.Find(objectName);
        if (target is null)
            Debug.LogError($"SendMessage: no active object named {LogText.Escape(objectName)} for {LogText.Escape(methodName)}.");
        else
            target.SendMessage(methodName, value);
    });

    /// <summary>Tells the scripts that the window gained or lost focus.</summary>
    public void SetApplicationFocus(bool focused)
    {
        if (hasFocus == focused)
            return;
        hasFocus = focused;
        WithCurrent(() => Scripts.ApplicationFocus(focused));
    }

    /// <summary>Tells the scripts that the application was suspended (minimised) or resumed.</summary>
    public void SetApplicationPause(bool isPaused)
    {
        if (paused == isPaused)
            return;
        paused = isPaused;
        WithCurrent(() => Scripts.ApplicationPause(isPaused));
    }

    public bool IsFocused => hasFocus;

    public bool IsPaused => paused;

    private void WithCurrent(Action action)
    {
        var previous = current;
        current = this;
        try
        {
            action();
        }
        finally
        {
            current = previous ?? this;
        }
    }

    public void Dispose()
    {
        Physics.Dispose();
        Log.Dispose();
        if (current == this)
            current = null;
    }
}
