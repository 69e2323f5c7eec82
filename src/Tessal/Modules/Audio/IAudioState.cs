namespace Tessal.Modules;

/// <summary>The master volume (0..1) and pause flag the game asks for; the pause template applies them when no pause holds them back.</summary>
public interface IAudioState
{
    float Volume { get; set; }

    bool Pause { get; set; }
}
