namespace Vantor;

/// <summary>The time state of one runtime; read through the <see cref="Time"/> facade.</summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 0.3333f;

    private float timeScaleValue = 1f;
    private float fixedDeltaTimeValue = DefaultFixedDeltaTime;
    private float frameDeltaTime;
    private float frameTime;
    private double realtime;
    private float levelLoadTime;

    /// <summary>Game-time speed: 1 is normal, 0 stops fixed steps and scaled waits.</summary>
    public float timeScale
    {
        get => timeScaleValue;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Debug.LogWarning($"Time scale {value} is out of range; it must be a finite number of at least 0.");
                return;
            }
            timeScaleValue = value;
        }
    }

    /// <summary>Seconds per fixed step.</summary>
    public float fixedDeltaTime
    {
        get => fixedDeltaTimeValue;
        set
        {
            if (!float.IsFinite(value) || value < 0.0001f)
            {
                Debug.LogWarning($"Fixed step {value} is out of range; it must be at least 0.0001 s.");
                return;
            }
            fixedDeltaTimeValue = value;
        }
    }

    /// <summary>The longest frame the game time advances by; longer real frames are cut to this.</summary>
    public float maximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Scaled seconds of this frame, or the fixed step inside fixed-step callbacks.</summary>
    public float deltaTime => inFixedTimeStep ? fixedDeltaTimeValue : frameDeltaTime;

    public float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up; inside fixed steps, the time of the current step.</summary>
    public float time => inFixedTimeStep ? fixedTime : frameTime;

    public float unscaledTime { get; private set; }

    public float fixedTime { get; private set; }

    public float fixedUnscaledDeltaTime => timeScaleValue > 0f ? fixedDeltaTimeValue / timeScaleValue : fixedDeltaTimeValue;

    /// <summary>Real seconds since start-up, unaffected by the time scale or the frame-length cap.</summary>
    public float realtimeSinceStartup => (float)realtime;

    public double realtimeSinceStartupAsDouble => realtime;

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public float timeSinceLevelLoad => time - levelLoadTime;

    public int frameCount { get; private set; }

    public bool inFixedTimeStep { get; private set; }

    internal float Accumulator { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        frameCount++;
        realtime += realDelta;
        unscaledDeltaTime = MathF.Min(realDelta, maximumDeltaTime);
        unscaledTime += unscaledDeltaTime;
        frameDeltaTime = unscaledDeltaTime * timeScaleValue;
        frameTime += frameDeltaTime;
        Accumulator += frameDeltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulator if it holds a whole one.</summary>
    internal bool TryBeginFixedStep()
    {
        // A tiny tolerance keeps float round-off from dropping a step when frames are exact multiples of it.
        if (Accumulator + fixedDeltaTimeValue * 1e-4f < fixedDeltaTimeValue)
            return false;
        Accumulator = MathF.Max(0f, Accumulator - fixedDeltaTimeValue);
        fixedTime += fixedDeltaTimeValue;
        inFixedTimeStep = true;
        return true;
    }

    internal void EndFixedStep() => inFixedTimeStep = false;

    internal void MarkLevelLoaded() => levelLoadTime = frameTime;
}
