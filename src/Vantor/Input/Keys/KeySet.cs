/*
 * Keeps one bit per key code in inline words, so InputState saves last frame's keys by plain
 * assignment. Single-key calls pass through IndexOf; the set operations combine whole words and
 * change only the receiver.
 */
namespace Vantor;

/// <summary>A set of <see cref="KeyCode"/>s as a fixed bitset, copied by value without allocating.</summary>
internal struct KeySet
{
    /// <summary>
    /// Follows the last KeyCode member; IndexOf rejects a code added after it.
    /// </summary>
    public const int Capacity = (int)KeyCode.JoystickButton19 + 1;
    /// <summary>
    /// Rounds up: 122 codes give (122 + 63) / 64 = 2 words.
    /// </summary>
    public const int WordCount = (Capacity + 63) / 64;

    private KeyBits bits;

    public readonly bool Contains(KeyCode key)
    {
        int index = IndexOf(key);
        // The shift count uses only the low six bits of index, so RightAlt, code 64, lands on bit
        // 0 of word 1.
        return (bits[index >> 6] & (1UL << index)) != 0;
    }

    public void Set(KeyCode key, bool present)
    {
        int index = IndexOf(key);
        if (present)
        {
            bits[index >> 6] |= 1UL << index;
        }
        else
        {
            bits[index >> 6] &= ~(1UL << index);
        }
    }

    public void Clear()
    {
        for (int i = 0; i < WordCount; i++)
        {
            bits[i] = 0;
        }
    }

    public void UnionWith(in KeySet other)
    {
        for (int i = 0; i < WordCount; i++)
        {
            bits[i] |= other.bits[i];
        }
    }

    public void IntersectWith(in KeySet other)
    {
        for (int i = 0; i < WordCount; i++)
        {
            bits[i] &= other.bits[i];
        }
    }

    public void ExceptWith(in KeySet other)
    {
        for (int i = 0; i < WordCount; i++)
        {
            bits[i] &= ~other.bits[i];
        }
    }

    public readonly bool IsEmpty
    {
        get
        {
            for (int i = 0; i < WordCount; i++)
            {
                if (bits[i] != 0)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>
    /// The unsigned cast makes negative codes huge, so one comparison checks both bounds.
    /// </summary>
    private static int IndexOf(KeyCode key) =>
        (uint)key < Capacity ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key code.");
}
