using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// Collects a run as it is played, frame by frame: what held the controls before each frame and how long the frame
/// was, the driver's commands between frames, and the car's strongest impact; <see cref="Finish"/> makes the replay.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly Replay header;
    private readonly List<ReplayFrame> frames = new();
    private VehicleDamageController? watched;
    private int crashFrame = Replay.NoCrash;
    private float crashStrength;
    private ReplayFrame pending = new(0f, 1f, default, ReplayCommands.None);

    /// <param name="header">The run's scene, car, seed and start; its frames, result and crash are filled in here.</param>
    public ReplayRecorder(Replay header) => this.header = header;

    public int FrameCount => frames.Count;

    /// <summary>Notes the impacts on <paramref name="car"/>'s body from now on, to mark the strongest as the crash.</summary>
    public void Watch(CarController car)
    {
        if (watched.Alive())
            watched!.OnDamageAction -= NoteImpact;
        watched = car.GetComponent<VehicleDamageController>();
        if (watched is not null)
            watched.OnDamageAction += NoteImpact;
    }

    /// <summary>The next frame runs at <paramref name="timeScale"/> after <paramref name="commands"/>, with <paramref name="controls"/> held.</summary>
    public void Begin(float timeScale, ReplayControls controls, ReplayCommands commands) =>
        pending = new ReplayFrame(0f, timeScale, controls, commands);

    /// <summary>The frame begun last took <paramref name="delta"/> real seconds.</summary>
    public void End(float delta) => frames.Add(pending with { Delta = delta });

    /// <summary>The run so far as a replay; <paramref name="result"/> is what it earned.</summary>
    public Replay Finish(float result = 0f)
    {
        if (watched.Alive())
            watched!.OnDamageAction -= NoteImpact;
        watched = null;
        // A crash in a frame the run ended in, which is not kept, is shown at the last frame kept.
        var crash = Math.Min(crashFrame, frames.Count - 1);
        return header with { Frames = frames.ToArray(), Result = result, CrashFrame = crash, CrashStrength = crash == Replay.NoCrash ? 0f : crashStrength };
    }

    // An impact is felt while the frame begun last runs, before it ends.
    private void NoteImpact(DamageData damage)
    {
        var strength = damage.DamageForce.Length();
        if (!float.IsFinite(strength) || strength <= crashStrength)
            return;
        crashStrength = strength;
        crashFrame = frames.Count - 1;
    }
}
