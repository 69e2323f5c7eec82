/*
 * Forwards every read to the clock of the current runtime and holds no time state itself. The
 * runtime is looked up afresh on each access, so a switch of the current runtime shows at the next
 * read. timeScale, fixedDeltaTime and maximumDeltaTime can also be set, and a write changes that
 * clock for whatever else reads it; the other values are read-only here.
 */
namespace Vantor;

/// <summary>The time of the runtime current on this thread.</summary>
public static class Time
{
    private static Clock Clock => Runtime.Current.Clock;

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }

    public static float fixedDeltaTime
    {
        get => Clock.fixedDeltaTime;
        set => Clock.fixedDeltaTime = value;
    }

    public static float maximumDeltaTime
    {
        get => Clock.maximumDeltaTime;
        set => Clock.maximumDeltaTime = value;
    }

    public static float deltaTime => Clock.deltaTime;

    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;

    public static float fixedUnscaledDeltaTime => Clock.fixedUnscaledDeltaTime;

    public static float time => Clock.time;

    public static float unscaledTime => Clock.unscaledTime;

    public static float fixedTime => Clock.fixedTime;

    public static float realtimeSinceStartup => Clock.realtimeSinceStartup;

    public static double realtimeSinceStartupAsDouble => Clock.realtimeSinceStartupAsDouble;

    public static float timeSinceLevelLoad => Clock.timeSinceLevelLoad;

    public static int frameCount => Clock.frameCount;

    public static bool inFixedTimeStep => Clock.inFixedTimeStep;
}
