using Rampwreck.Cli;
using Rampwreck.Game;

namespace Rampwreck.Replays;

/// <summary>The game in its window, frame after frame, stepping aside for a replay whenever the result panel asks to watch one.</summary>
public static class GameWithReplays
{
    /// <summary>Plays until the window closes.</summary>
    public static void Run(SceneWindow session, RuntimeSetup setup)
    {
        var window = session.Backend.Window;
        while (!window.CloseRequested)
        {
            session.Loop.RunFrame();
            if (RunReplays.TakeRequest() is not { } replay)
                continue;
            ReplayWindow.Watch(session.Backend, replay, setup, new StopwatchFrameClock(), session.Backend.Input);
            session.Runtime.MakeCurrent();
        }
    }
}
