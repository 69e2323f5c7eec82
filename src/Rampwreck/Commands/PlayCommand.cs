using System.CommandLine;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Replays;
using Vantor.Desktop;

namespace Rampwreck.Commands;

/// <summary>
/// What <c>rampwreck</c> does with no command: opens the window as the player left it (the saved display settings,
/// size and place; <c>--windowed</c> overrides the size) and plays until it is closed, from the boot scene into the
/// menu; the window's size and place are saved when it closes.
/// </summary>
public static class PlayCommand
{
    public const string WindowTitle = "Rampwreck";

    /// <summary>Makes <paramref name="root"/> play: its options and its action.</summary>
    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static void AttachTo(RootCommand root, Option<bool> verbose)
    {
        var windowed = CommonOptions.Size("--windowed", "Open a resizable window of this size.");
        var runtimeOptions = RuntimeOptionSet.ForPlay(verbose);
        root.Add(windowed);
        runtimeOptions.AddTo(root);
        root.SetAction(result => Play(
            runtimeOptions.Read(result),
            result.GetResult(windowed) is { Implicit: false } ? result.GetValue(windowed) : null));
    }

    private static int Play(RuntimeSetup setup, PixelSize? size) =>
        SceneWindow.Run(
            setup,
            SceneNames.Boot,
            runtime => SavedWindow.Of(runtime, WindowTitle, size),
            new StopwatchFrameClock(),
            session =>
            {
                GameWithReplays.Run(session, setup);
                DisplaySettingsStore.SaveWindow(session.Runtime.Prefs, session.Runtime.Rendering.Display);
                return ExitCodes.Success;
            });
}
