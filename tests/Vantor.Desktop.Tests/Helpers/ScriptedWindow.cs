namespace Vantor.Desktop.Tests;

/// <summary>A window whose focus, minimising and closing the test decides.</summary>
internal sealed class ScriptedWindow : IWindow
{
    public bool CloseRequested { get; set; }

    public bool IsFocused { get; set; } = true;

    public bool IsMinimized { get; set; }

    public int Presented { get; private set; }

    /// <summary>Where each present is noted, when set.</summary>
    public List<string>? Calls { get; set; }

    public void Sync(DisplayState display)
    {
    }

    public void Present()
    {
        Presented++;
        Calls?.Add("present");
    }
}
