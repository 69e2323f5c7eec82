namespace Vantor;

/// <summary>The named buttons of one mapping with this and last frame's held state.</summary>
internal sealed class ButtonTable
{
    private readonly ButtonDefinition[] entries;
    private readonly EntryNames names;
    private readonly bool[] held;
    private readonly bool[] heldBefore;

    public ButtonTable(IReadOnlyList<ButtonDefinition> definitions)
    {
        entries = [.. definitions];
        names = new EntryNames(entries.Select(entry => entry.Name));
        held = new bool[names.Count];
        heldBefore = new bool[names.Count];
    }

    public bool TryFind(string name, out int index) => names.TryFind(name, out index);

    public bool IsHeld(int index) => held[index];

    public bool WentDown(int index) => held[index] && !heldBefore[index];

    public bool WentUp(int index) => !held[index] && heldBefore[index];

    /// <param name="keys">Every held key code, gamepad buttons included as joystick buttons.</param>
    public void Update(in KeySet keys)
    {
        held.CopyTo(heldBefore);
        Array.Clear(held);
        for (int i = 0; i < entries.Length; i++)
        {
            held[names.SlotOfEntry[i]] |= AnyHeld(entries[i], keys);
        }
    }

    private static bool AnyHeld(ButtonDefinition entry, in KeySet keys)
    {
        for (int i = 0; i < entry.Keys.Count; i++)
        {
            if (entry.Keys[i] != KeyCode.None && keys.Contains(entry.Keys[i]))
            {
                return true;
            }
        }
        for (int i = 0; i < entry.GamepadButtons.Count; i++)
        {
            if (keys.Contains(KeyCodes.ForGamepadButton(entry.GamepadButtons[i])))
            {
                return true;
            }
        }
        return false;
    }
}
