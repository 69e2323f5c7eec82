namespace Vantor;

/// <summary>Frames of one fixed length, so that a headless run through the loop is reproducible.</summary>
public sealed class FixedFrameClock : IFrameClock
{
    public FixedFrameClock(float secondsPerFrame)
    {
        if (!float.IsFinite(secondsPerFrame) || secondsPerFrame <= 0f)
            throw new ArgumentOutOfRangeException(nameof(secondsPerFrame), secondsPerFrame, "A frame lasts a positive, finite number of seconds.");
        SecondsPerFrame = secondsPerFrame;
    }

    public float SecondsPerFrame { get; }

    public float NextDelta() => SecondsPerFrame;
}
