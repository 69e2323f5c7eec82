using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>A list the render frame refills every frame; it keeps its storage, so steady frames allocate nothing.</summary>
public sealed class FrameList<T>
{
    private T[] items = new T[16];

    public int Count { get; private set; }

    public ref readonly T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {Count} items.");
            return ref items[index];
        }
    }

    public ReadOnlySpan<T> AsSpan() => items.AsSpan(0, Count);

    internal void Add(in T item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    internal void Clear() => Truncate(0);

    /// <summary>Drops the items from <paramref name="newCount"/> on.</summary>
    internal void Truncate(int newCount)
    {
        if (newCount >= Count)
            return;
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(items, newCount, Count - newCount);
        Count = newCount;
    }

    /// <summary>Sorts in place, keeping the order of equal items (a few cameras; insertion sort allocates nothing).</summary>
    internal void StableSort<TKey>(Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        for (var i = 1; i < Count; i++)
        {
            var item = items[i];
            var itemKey = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]).CompareTo(itemKey) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
