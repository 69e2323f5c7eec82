using System.CommandLine;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Replays;
using Vantor.Desktop;

namespace Rampwreck.Commands;

/// <summary>
/// What <c>rampwreck</c> does with no command: opens the window and plays until it is closed, from the boot scene
/// into the menu.
/// </summary>
public static class PlayCommand
{
    public const string WindowTitle = "Rampwreck";

    /// <summary>Frames per second aimed for unless the game asks for another rate, so an idle menu does not spin a core.</summary>
    private const int DefaultFrameRateCap = 60;

    /// <summary>Makes <paramref name="root"/> play: its options and its action.</summary>
    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static void AttachTo(RootCommand root, Option<bool> verbose)
    {
        var windowed = CommonOptions.Size("--windowed", "Open a resizable window of this size.");
        var runtimeOptions = RuntimeOptionSet.ForPlay(verbose);
        root.Add(windowed);
        runtimeOptions.AddTo(root);
        root.SetAction(result => Play(runtimeOptions.Read(result), result.GetValue(windowed)));
    }

    private static int Play(RuntimeSetup setup, PixelSize size) =>
        SceneWindow.Run(
            setup,
            SceneNames.Boot,
            new WindowSettings(WindowTitle, size.Width, size.Height, Resizable: true),
            new StopwatchFrameClock(),
            session =>
            {
                var display = session.Runtime.Rendering.Display;
                if (display.targetFrameRate <= 0)
                    display.targetFrameRate = DefaultFrameRateCap;
                GameWithReplays.Run(session, setup);
                return ExitCodes.Success;
            });
}
