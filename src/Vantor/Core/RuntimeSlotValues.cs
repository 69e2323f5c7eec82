namespace Vantor;

/// <summary>The values of the <see cref="RuntimeSlot{T}"/>s in one runtime, keyed by the slot.</summary>
internal sealed class RuntimeSlotValues
{
    private readonly Dictionary<object, object> values = new(ReferenceEqualityComparer.Instance);

    public T? Get<T>(RuntimeSlot<T> slot) where T : class =>
        values.TryGetValue(slot, out var value) ? (T)value : null;

    public void Set<T>(RuntimeSlot<T> slot, T? value) where T : class
    {
        if (value is null)
            values.Remove(slot);
        else
            values[slot] = value;
    }

    public void Clear() => values.Clear();
}
