using Vantor.Physics;

namespace Vantor;

/// <summary>
/// One running game: its time, objects, scenes, physics world, input, key-value store, resources and log.
/// <see cref="Step"/> advances exactly one frame, so a headless run is a loop of <c>Step(1/60f)</c>.
/// The static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="SceneManager"/>, …) read the
/// runtime current on the calling thread, which lets tests run several runtimes side by side.
/// </summary>
public sealed partial class Runtime : IDisposable
{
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
        Seed = Options.Seed ?? (ulong)Environment.TickCount64;
        Random = new RandomSource(Seed);
        Physics = new PhysicsWorld(this);
    }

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

    /// <summary>
    /// The seed of this run's random numbers: <see cref="RuntimeOptions.Seed"/>, or a fresh one when that was left out.
    /// Layers that keep random streams of their own derive them from it, so a seeded run repeats them all.
    /// </summary>
    public ulong Seed { get; }

    /// <summary>Random numbers for the game, seeded by <see cref="Seed"/>.</summary>
    public RandomSource Random { get; }

    internal SceneGraph Graph { get; }

    internal ScriptRunner Scripts { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>The values of the runtime slots; cleared on dispose so that nothing the runtime held outlives it.</summary>
    internal RuntimeSlotValues Slots { get; } = new();

    public IReadOnlyList<GameObject> RootObjects => Graph.Roots;

    public void Dispose()
    {
        Physics.Dispose();
        Log.Dispose();
        Slots.Clear();
        if (current == this)
            current = null;
    }
}
