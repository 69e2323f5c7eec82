using Rampwreck.Cli;
using Rampwreck.Game;

namespace Rampwreck.Replays;

/// <summary>Plays a replay in the window.</summary>
public static class ReplayWindow
{
    public static int Show(Replay replay, RuntimeSetup setup, PixelSize size)
    {
        _ = (replay, setup, size);
        return ExitCodes.Failure;
    }
}
