using System.Numerics;

namespace Vantor;

/// <summary>
/// Seedable random numbers that are identical on every run and platform: a PCG32 (XSH-RR) generator implemented
/// here so nothing depends on the runtime's own algorithm.
/// </summary>
public sealed class RandomSource
{
    /// <summary>The stream used when none is given; any value works, different streams give unrelated sequences.</summary>
    public const ulong DefaultStream = 0xda3e39cb94b95bdbUL;

    private const ulong Multiplier = 6364136223846793005UL;
    private const float TwoPi = 2f * MathF.PI;

    private ulong _state;
    private ulong _increment;

    public RandomSource(ulong seed, ulong stream = DefaultStream) => InitState(seed, stream);

    /// <summary>Restarts the sequence, as if newly constructed with these arguments.</summary>
    public void InitState(ulong seed, ulong stream = DefaultStream)
    {
        _state = 0;
        _increment = (stream << 1) | 1;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    /// <summary>Uniform over all 32-bit values.</summary>
    public uint NextUInt()
    {
        ulong old = _state;
        _state = unchecked(old * Multiplier + _increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return BitOperations.RotateRight(xorShifted, rotation);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value() => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>Uniform integer in [min, max) without modulo bias; min when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        uint span = (uint)((long)max - min);
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            // Lemire's method: reject the few low products that would over-represent some results.
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }

        return (int)(min + (long)(product >> 32));
    }

    /// <summary>Uniform in [min, max], both ends included (either order).</summary>
    public float Range(float min, float max) => Mathf.LerpUnclamped(min, max, Value());

    /// <summary>Uniform direction (a point on the unit sphere).</summary>
    public Vector3 OnUnitSphere()
    {
        float z = 2f * Value() - 1f;
        float angle = NextFloat() * TwoPi;
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    /// <summary>Uniform over the volume of the unit ball.</summary>
    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    /// <summary>Uniform over the area of the unit disc.</summary>
    public Vector2 InsideUnitCircle()
    {
        float angle = NextFloat() * TwoPi;
        float radius = MathF.Sqrt(Value());
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }

    /// <summary>Uniformly distributed orientation (Shoemake's method).</summary>
    public Quaternion Rotation()
    {
        float u1 = Value();
        float a2 = NextFloat() * TwoPi;
        float a3 = NextFloat() * TwoPi;
        float s1 = MathF.Sqrt(1f - u1);
        float s2 = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(s1 * MathF.Sin(a2), s1 * MathF.Cos(a2), s2 * MathF.Sin(a3), s2 * MathF.Cos(a3)));
    }
}
