namespace Vantor;

/// <summary>Numbers the distinct names of a mapping's entries, so several entries of one name share a slot.</summary>
internal sealed class EntryNames
{
    private readonly Dictionary<string, int> slotOfName = new(StringComparer.Ordinal);

    public EntryNames(IEnumerable<string> entryNames)
    {
        var slots = new List<int>();
        foreach (var name in entryNames)
        {
            if (!slotOfName.TryGetValue(name, out int slot))
            {
                slot = slotOfName.Count;
                slotOfName.Add(name, slot);
            }
            slots.Add(slot);
        }
        SlotOfEntry = [.. slots];
    }

    public int Count => slotOfName.Count;

    public int[] SlotOfEntry { get; }

    public bool TryFind(string name, out int slot) => slotOfName.TryGetValue(name, out slot);
}
