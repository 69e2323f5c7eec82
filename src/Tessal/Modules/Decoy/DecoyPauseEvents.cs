namespace Tessal.Modules;

/// <summary>Pause events of a platform that keeps focus and suspension out of the game's pause.</summary>
public sealed class DecoyPauseEvents : IPauseEvents
{
    public void HandleApplicationFocus(bool focus)
    {
    }

    public void HandleApplicationPause(bool pause)
    {
    }
}
