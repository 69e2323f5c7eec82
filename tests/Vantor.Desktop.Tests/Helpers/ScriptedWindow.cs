namespace Vantor.Desktop.Tests;

/// <summary>A window whose focus, minimising and closing the test decides.</summary>
internal sealed class ScriptedWindow : IWindow
{
    public bool CloseRequested { get; set; }

    public bool IsFocused { get; set; } = true;

    public bool IsMinimized { get; set; }

    public int Presented { get; private set; }

    public void Sync(DisplayState display)
    {
    }

    public void Present() => Presented++;
}
