namespace Vantor;

/// <summary>The named buttons of one mapping with this and last frame's held state and the presses in between.</summary>
internal sealed class ButtonTable
{
    private readonly ButtonDefinition[] entries;
    private readonly EntryNames names;
    private readonly bool[] held;
    private readonly bool[] heldBefore;
    private readonly bool[] pressedAgain;

    public ButtonTable(IReadOnlyList<ButtonDefinition> definitions)
    {
        entries = [.. definitions];
        names = new EntryNames(entries.Select(entry => entry.Name));
        held = new bool[names.Count];
        heldBefore = new bool[names.Count];
        pressedAgain = new bool[names.Count];
    }

    public bool TryFind(string name, out int index) => names.TryFind(name, out index);

    public bool IsHeld(int index) => held[index];

    public bool WentDown(int index) => held[index] && (!heldBefore[index] || pressedAgain[index]);

    public bool WentUp(int index) => !held[index] && heldBefore[index];

    /// <param name="keys">Every held key code, gamepad buttons included as joystick buttons.</param>
    /// <param name="keysPressedAgain">Keys held in the last frame that were let go and pressed again since.</param>
    public void Update(in KeySet keys, in KeySet keysPressedAgain)
    {
        held.CopyTo(heldBefore);
        Array.Clear(held);
        Array.Clear(pressedAgain);
        for (int i = 0; i < entries.Length; i++)
        {
            int slot = names.SlotOfEntry[i];
            held[slot] |= AnyIn(entries[i], keys);
            pressedAgain[slot] |= AnyIn(entries[i], keysPressedAgain);
        }
    }

    private static bool AnyIn(ButtonDefinition entry, in KeySet keys)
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
