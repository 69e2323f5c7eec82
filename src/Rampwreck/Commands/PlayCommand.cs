using System.CommandLine;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Replays;
using Vantor.Desktop;

namespace Rampwreck.Commands;

/// <summary>
/// What <c>rampwreck</c> does with no command: opens the window as the player left it (the saved display settings,
/// size and place; <c>--windowed</c> overrides the size) and plays until it is closed, from the boot scene into the
/// menu (or straight into another scene, such as the proving ground); the window's size and place are saved when it
/// closes.
/// </summary>
public static class PlayCommand
{
    public const string WindowTitle = "Rampwreck";

    /// <summary>Makes <paramref name="root"/> play: its options and its action.</summary>
    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static void AttachTo(RootCommand root, Option<bool> verbose)
    {
        var windowed = CommonOptions.Size("--windowed", "Open a resizable window of this size.");
        var scene = new Option<string>("--scene")
        {
            Description = "Scene to open instead of the menu, such as ProvingGround or ProvingGroundOnFoot.",
            HelpName = "NAME",
            DefaultValueFactory = _ => SceneNames.Boot,
        };
        var runtimeOptions = RuntimeOptionSet.ForPlay(verbose);
        root.Add(windowed);
        root.Add(scene);
        runtimeOptions.AddTo(root);
        root.SetAction(result => Play(
            runtimeOptions.Read(result),
            result.GetValue(scene)!,
            result.GetResult(windowed) is { Implicit: false } ? result.GetValue(windowed) : null));
    }

    private static int Play(RuntimeSetup setup, string scene, PixelSize? size) =>
        SceneWindow.Run(
            setup,
            scene,
            runtime => SavedWindow.Of(runtime, WindowTitle, size),
            new StopwatchFrameClock(),
            session =>
            {
                // The boot scene brings the full-screen and screenshot keys; a run started elsewhere gets them here.
                DesktopComforts.Ensure();
                GameWithReplays.Run(session, setup);
                DisplaySettingsStore.SaveWindow(session.Runtime.Prefs, session.Runtime.Rendering.Display);
                return ExitCodes.Success;
            });
}
