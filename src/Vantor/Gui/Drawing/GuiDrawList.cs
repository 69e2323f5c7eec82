namespace Vantor;

/// <summary>
/// The frame's 2D layer in drawing order: the widgets of every canvas (lowest sort order first), then the
/// immediate-mode GUI on top. The buffer is reused from frame to frame and only grows.
/// </summary>
public sealed class GuiDrawList
{
    private GuiDrawCommand[] commands = new GuiDrawCommand[64];
    private int count;

    public int Count => count;

    public ReadOnlySpan<GuiDrawCommand> Commands => commands.AsSpan(0, count);

    public ref readonly GuiDrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {count} commands.");
            return ref commands[index];
        }
    }

    internal void Clear() => count = 0;

    internal void Add(in GuiDrawCommand command)
    {
        if (count == commands.Length)
            Array.Resize(ref commands, count * 2);
        commands[count++] = command;
    }
}
