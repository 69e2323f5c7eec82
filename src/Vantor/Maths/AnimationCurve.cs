namespace Vantor;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments, held at the first and last key's value outside
/// their range. Evaluation allocates nothing; editing the keys may.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    public AnimationCurve(params ReadOnlySpan<Keyframe> keys) => SetKeys(keys);

    /// <summary>A copy of the keys in time order; assigning replaces them all (sorted here).</summary>
    public Keyframe[] keys
    {
        get => [.. _keys];
        set => SetKeys(value);
    }

    public int length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    /// <summary>Straight line from (timeStart, valueStart) to (timeEnd, valueEnd), constant beyond.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>S-shaped ease from (timeStart, valueStart) to (timeEnd, valueEnd) with flat ends, constant beyond.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds the key in time order; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        Validate(key);
        int index = UpperBound(key.time);
        if (index > 0 && _keys[index - 1].time == key.time)
        {
            return -1;
        }

        _keys.Insert(index, key);
        return index;
    }

    /// <summary>
    /// Replaces the key at <paramref name="index"/> and returns where it now sits. If another key already has the new
    /// time, the replaced key keeps its old time so no two keys collide.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        Validate(key);
        Keyframe old = _keys[index];
        _keys.RemoveAt(index);
        int inserted = AddKey(key);
        return inserted >= 0 ? inserted : AddKey(key with { time = old.time });
    }

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>The curve's value at <paramref name="time"/>: 0 without keys, NaN for a NaN time.</summary>
    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (float.IsNaN(time))
        {
            return float.NaN;
        }

        if (time <= _keys[0].time)
        {
            return _keys[0].value;
        }

        if (time >= _keys[count - 1].time)
        {
            return _keys[count - 1].value;
        }

        int right = UpperBound(time);
        return Hermite(_keys[right - 1], _keys[right], time);
    }

    private static float Hermite(Keyframe left, Keyframe right, float time)
    {
        if (float.IsInfinity(left.outTangent) || float.IsInfinity(right.inTangent))
        {
            return left.value;
        }

        float span = right.time - left.time;
        float s = (time - left.time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * left.value + h10 * span * left.outTangent + h01 * right.value + h11 * span * right.inTangent;
    }

    // Index of the first key later than time, so keys with equal times keep their insertion order.
    private int UpperBound(float time)
    {
        int low = 0;
        int high = _keys.Count;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (_keys[middle].time <= time)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private void SetKeys(ReadOnlySpan<Keyframe> newKeys)
    {
        foreach (Keyframe key in newKeys)
        {
            Validate(key);
        }

        _keys.Clear();
        foreach (Keyframe key in newKeys)
        {
            _keys.Insert(UpperBound(key.time), key);
        }
    }

    private static void Validate(Keyframe key)
    {
        if (!float.IsFinite(key.time) || float.IsNaN(key.value) || float.IsNaN(key.inTangent) || float.IsNaN(key.outTangent))
        {
            throw new ArgumentException($"Keyframe {key} needs a finite time and no NaN value or tangent.", nameof(key));
        }
    }
}
