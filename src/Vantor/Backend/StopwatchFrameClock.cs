using System.Diagnostics;

namespace Vantor;

/// <summary>Real time between frames, read from the system's high-resolution timer.</summary>
public sealed class StopwatchFrameClock : IFrameClock
{
    private long previous = -1;

    public float NextDelta()
    {
        var now = Stopwatch.GetTimestamp();
        var delta = previous < 0 ? 0f : (float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds;
        previous = now;
        return delta;
    }
}
