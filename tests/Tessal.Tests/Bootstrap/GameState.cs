namespace Tessal.Tests.Bootstrap;

/// <summary>What a pause touches: the time scale, the sound and the widgets' input.</summary>
public readonly record struct GameState(float TimeScale, bool AudioPaused, bool WidgetInput)
{
    public bool GamePaused => TimeScale == 0f && AudioPaused && !WidgetInput;
}
