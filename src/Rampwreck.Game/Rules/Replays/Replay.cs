namespace Rampwreck.Game;

/// <summary>
/// A recorded run: what is needed to build it again (scene, car, seed, the physics step, a sim run's start) and what
/// the driver did in every frame; re-simulating it repeats the run, as the engine is deterministic.
/// </summary>
/// <param name="Car">Index of the car in the shop's order.</param>
/// <param name="FixedStep">Seconds per physics step the run used.</param>
/// <param name="StartSpeed">A sim run's forward speed at the start, m/s; 0 for a level.</param>
/// <param name="Heading">A sim run's heading, degrees right of the scene's forward; 0 for a level.</param>
/// <param name="Cars">Copies of the car a sim run drove side by side; 1 for a level.</param>
/// <param name="Result">What the run earned (a level's money and score); the best run of a level is the highest.</param>
/// <param name="CrashFrame">The frame of the strongest impact on the car, or -1 when it hit nothing.</param>
/// <param name="CrashStrength">How hard that impact was: the speed of the collision, m/s (or its scaled impulse when larger).</param>
public sealed record Replay(
    ReplayKind Kind,
    string Scene,
    int Car,
    ulong Seed,
    float FixedStep,
    float StartSpeed,
    float Heading,
    int Cars,
    float Result,
    int CrashFrame,
    float CrashStrength,
    IReadOnlyList<ReplayFrame> Frames)
{
    public const int NoCrash = -1;
}
