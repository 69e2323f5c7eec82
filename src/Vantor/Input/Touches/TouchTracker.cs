using System.Numerics;

namespace Vantor;

/// <summary>
/// Turns the fingers a device reports each frame into touches with phases, movement and tap counts. Phases a
/// device reports are kept; otherwise a new finger has begun, a finger that changed position has moved, one
/// that did not is stationary, and a finger no longer reported has ended (reported once, at its last position).
/// </summary>
internal sealed class TouchTracker
{
    /// <summary>A touch that begins this soon (seconds) after the previous one ended, near it, continues its tap count.</summary>
    public const double MultiTapInterval = 0.3;

    /// <summary>Pixels within which a quick second tap counts as the same place.</summary>
    public const float MultiTapRadius = 40f;

    private readonly Touch[] touches = new Touch[RawInputState.MaxTouches * 2];
    private int count;
    private Touch[] active = new Touch[RawInputState.MaxTouches];
    private Touch[] nextActive = new Touch[RawInputState.MaxTouches];
    private int activeCount;
    private double lastEndTime = double.NegativeInfinity;
    private Vector2 lastEndPosition;
    private int lastTapCount;

    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, count);

    /// <param name="time">Unscaled seconds of this frame.</param>
    /// <param name="multiTouch">False tracks only one finger: the first to touch, until it lifts.</param>
    public void Update(ReadOnlySpan<RawTouch> reported, double time, bool multiTouch)
    {
        Span<bool> stillReported = stackalloc bool[RawInputState.MaxTouches];
        count = 0;
        int nextCount = 0;
        foreach (var finger in reported)
        {
            int previous = IndexOfActive(finger.FingerId);
            if (!multiTouch && (activeCount > 0 ? previous != 0 : count > 0))
            {
                continue;
            }
            var touch = Follow(finger, previous, time);
            touches[count++] = touch;
            if (previous >= 0)
            {
                stillReported[previous] = true;
            }
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                RememberEnd(touch, time);
            }
            else
            {
                nextActive[nextCount++] = touch;
            }
        }
        for (int i = 0; i < activeCount; i++)
        {
            if (!stillReported[i])
            {
                var lifted = active[i] with { deltaPosition = Vector2.Zero, phase = TouchPhase.Ended };
                touches[count++] = lifted;
                RememberEnd(lifted, time);
            }
        }
        (active, nextActive) = (nextActive, active);
        activeCount = nextCount;
    }

    private Touch Follow(RawTouch finger, int previous, double time)
    {
        var phase = finger.Phase ?? (previous < 0 ? TouchPhase.Began
            : finger.Position != active[previous].position ? TouchPhase.Moved
            : TouchPhase.Stationary);
        if (previous < 0 || phase == TouchPhase.Began)
        {
            return new Touch(finger.FingerId, finger.Position, Vector2.Zero, phase, TapCountAt(finger.Position, time));
        }
        var before = active[previous];
        return new Touch(finger.FingerId, finger.Position, finger.Position - before.position, phase, before.tapCount);
    }

    private int TapCountAt(Vector2 position, double time) =>
        time - lastEndTime <= MultiTapInterval &&
        Vector2.DistanceSquared(position, lastEndPosition) <= MultiTapRadius * MultiTapRadius
            ? lastTapCount + 1
            : 1;

    private void RememberEnd(Touch touch, double time)
    {
        lastEndTime = time;
        lastEndPosition = touch.position;
        lastTapCount = touch.tapCount;
    }

    private int IndexOfActive(int fingerId)
    {
        for (int i = 0; i < activeCount; i++)
        {
            if (active[i].fingerId == fingerId)
            {
                return i;
            }
        }
        return -1;
    }
}
