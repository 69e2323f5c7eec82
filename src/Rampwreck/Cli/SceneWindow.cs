using Vantor.Desktop;

namespace Rampwreck.Cli;

/// <summary>
/// A runtime playing one scene in a window: what the window commands (play, shot, bench render) share. The scene name
/// and the display are checked before the window library is touched, since without a display it ends the process.
/// </summary>
public sealed class SceneWindow
{
    private SceneWindow(Runtime runtime, RaylibBackend backend, GameLoop loop)
    {
        Runtime = runtime;
        Backend = backend;
        Loop = loop;
    }

    public Runtime Runtime { get; }

    public RaylibBackend Backend { get; }

    public GameLoop Loop { get; }

    /// <summary>
    /// Builds the runtime, opens the window, loads <paramref name="sceneName"/> and hands the running scene to
    /// <paramref name="body"/>, whose result is the exit code. Problems (unknown scene, no display, a window or data
    /// directory that cannot be opened) are printed on standard error and turned into their exit code.
    /// </summary>
    public static int Run(RuntimeSetup setup, string sceneName, WindowSettings window, IFrameClock clock, Func<SceneWindow, int> body) =>
        Run(setup, sceneName, _ => window, clock, body);

    /// <summary><see cref="Run(RuntimeSetup, string, WindowSettings, IFrameClock, Func{SceneWindow, int})"/> with a window made from the runtime (its saved display settings).</summary>
    public static int Run(RuntimeSetup setup, string sceneName, Func<Runtime, WindowSettings> window, IFrameClock clock, Func<SceneWindow, int> body)
    {
        if (RuntimeFactory.CreateOrReport(setup) is not { } runtime)
            return ExitCodes.Failure;

        using (runtime)
        {
            if (RuntimeFactory.UnknownSceneProblem(runtime, sceneName) is { } unknown)
            {
                Console.Error.WriteLine(unknown);
                return ExitCodes.MalformedArguments;
            }
            if (!DisplayProbe.HasDisplay())
            {
                Console.Error.WriteLine(DisplayProbe.MissingDisplayMessage);
                return ExitCodes.Failure;
            }

            RaylibBackend backend;
            try
            {
                backend = RaylibBackend.Open(window(runtime), runtime.Log);
            }
            catch (InvalidOperationException error)
            {
                Console.Error.WriteLine(error.Message);
                return ExitCodes.Failure;
            }

            using (backend)
            {
                var loop = new GameLoop(runtime, backend, clock);
                RuntimeFactory.BootSdk();
                runtime.Scenes.LoadSceneNow(sceneName);
                return body(new SceneWindow(runtime, backend, loop));
            }
        }
    }
}
