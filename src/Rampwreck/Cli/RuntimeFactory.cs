using Rampwreck.Game;
using Tessal.Core;

namespace Rampwreck.Cli;

/// <summary>The composition root of every command: builds a runtime from its setup and registers the scenes it can run.</summary>
public static class RuntimeFactory
{
    /// <exception cref="IOException">The log file in the data directory cannot be opened; the message names it.</exception>
    public static Runtime Create(RuntimeSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        // Information is for the log file and for --verbose: a normal start logs dozens of lines nobody needs to act on.
        var console = new ConsoleLogSink(setup.Verbose ? LogType.Log : LogType.Warning);
        var options = new RuntimeOptions { IsEditor = setup.IsEditor, Seed = setup.Seed, LogSinks = [console] };
        if (setup.DataDirectory is { } directory)
        {
            var logFile = new FileLogSink(Path.Combine(directory, GameFiles.LogFileName));
            options = options with
            {
                Storage = new FileKeyValueStorage(directory),
                DataDirectory = directory,
                LogSinks = [console, logFile],
            };
        }
        var runtime = new Runtime(options);
        SoundVolumes.Apply();
        runtime.Input.MobileMode = setup.MobileMode;
        TessalResources.Register(runtime.Resources);
        VehicleContent.Register(runtime.Resources);
        MenuContent.Register(runtime.Resources, runtime.Scenes);
        ShowcaseScenes.Register(runtime.Scenes);
        ProvingGroundScene.Register(runtime.Scenes);
        LevelCatalog.Register(runtime.Scenes);
        CrashTestScene.Register(runtime.Scenes);
        return runtime;
    }

    /// <summary>
    /// <see cref="Create"/> for a command: a data directory whose log cannot be opened is told on standard error and
    /// gives null, for the command to end with <see cref="ExitCodes.Failure"/>.
    /// </summary>
    public static Runtime? CreateOrReport(RuntimeSetup setup)
    {
        try
        {
            return Create(setup);
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(error.Message);
            return null;
        }
    }

    /// <summary>
    /// Boots the publishing SDK as the game boots it. The SDK is one per process and must be up before the first
    /// scene's components wake, so every command that runs a scene calls this once, right before loading the first.
    /// </summary>
    public static void BootSdk() => Bootstrap.Initialize();

    /// <summary>Null when <paramref name="sceneName"/> is registered, else the message that names it and the known scenes.</summary>
    public static string? UnknownSceneProblem(Runtime runtime, string sceneName) =>
        runtime.Scenes.IsRegistered(sceneName)
            ? null
            : $"Unknown scene '{sceneName}'. Known scenes: {string.Join(", ", runtime.Scenes.Names)}.";
}
