namespace Tessal.Modules;

/// <summary>Turns the application's focus and suspend notices into pause records.</summary>
public interface IPauseEvents
{
    void HandleApplicationFocus(bool focus);

    void HandleApplicationPause(bool pause);
}
