namespace Vantor.Desktop.Tests;

/// <summary>Records the focus and pause callbacks it receives, and the frames it was updated in.</summary>
internal sealed class ApplicationEventRecorder : Script
{
    public List<string> Events { get; } = new();

    public int Updates { get; private set; }

    public Action? OnUpdate { get; set; }

    protected override void Update()
    {
        Updates++;
        OnUpdate?.Invoke();
    }

    protected override void OnApplicationFocus(bool hasFocus) => Events.Add($"focus {hasFocus}");

    protected override void OnApplicationPause(bool paused) => Events.Add($"pause {paused}");
}
