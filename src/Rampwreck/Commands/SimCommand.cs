/*
 * Turns the sim command line into a SimOptions and runs it. Checks come in stages: single options
 * while parsing, then the driving script, then combinations of script and options, so that a
 * conflict is refused before a runtime is made. Run creates the runtime, lets SimRunner drive it,
 * and finishes the outputs in a fixed order: telemetry, sound, replay and last the JSON summary. A
 * printed summary therefore means that the steps before it raised no error.
 */
using System.CommandLine;
using System.Text;
using System.Text.Json;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Simulation;
using Tessal.Core;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck sim</c>: drives a car through a scene headless and prints one JSON summary line.</summary>
public static class SimCommand
{
    /// <summary>An hour of simulated time; a run that long takes seconds of wall time per car.</summary>
    public const float MaximumSeconds = 3600f;

    /// <summary>The shortest run: one physics step.</summary>
    public const float MinimumSeconds = 0.02f;

    /// <summary>Faster than any car of the game goes (540 km/h).</summary>
    public const float MaximumStartSpeed = 150f;

    /// <summary>One turn either way; more says nothing new and loses precision.</summary>
    public const float MaximumHeading = 360f;

    /// <summary>
    /// Upper limit of --cars, used both in the option's check and in its help text.
    /// </summary>
    public const int MaximumCars = 1000;

    /// <summary>The values of <c>--controls</c>, by the index of the touch scheme they choose.</summary>
    public static readonly string[] TouchSchemeNames = ["buttons", "wheel", "tilt"];

    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static Command Create(Option<bool> verbose)
    {
        var scene = new Option<string>("--scene") { Description = "flat, slope:DEG, wall (a concrete wall 40 m ahead) or a scene of the game.", Required = true };
        var car = CommonOptions.Car("The car: its index among the available vehicles or its name (bike for the two-wheeler).");
        var seconds = CommonOptions.Real(
            "--seconds", $"Simulated seconds, {MinimumSeconds} to {MaximumSeconds}.", "S", "seconds", 10f, MinimumSeconds, MaximumSeconds);
        var input = new Option<string>("--input") { Description = "Driving script: 'T0-T1:throttle=1,steer=0.5;T:reset;…'.", DefaultValueFactory = _ => string.Empty };
        var startSpeed = CommonOptions.Real(
            "--start-speed", $"Forward speed at the start, 0 to {MaximumStartSpeed} m/s.", "V", "m/s", 0f, 0f, MaximumStartSpeed);
        var heading = CommonOptions.Real(
            "--heading",
            $"Degrees the car faces, right of the scene's forward (uphill on a slope), -{MaximumHeading} to {MaximumHeading}.",
            "DEG",
            "degrees",
            0f,
            -MaximumHeading,
            MaximumHeading);
        var seed = CommonOptions.Whole("--seed", "Seed of the run's random numbers, 0 to 2^64-1.", "N", 1UL, ulong.MinValue, ulong.MaxValue);
        var telemetry = new Option<string?>("--telemetry") { Description = "File to write one JSON object per physics step to." };
        var record = new Option<string?>("--record") { Description = "Replay file to record the run into (rampwreck replay plays it)." };
        var audioOut = new Option<string?>("--audio-out") { Description = "WAV file (44.1 kHz stereo 16-bit) to record the run's sound into, heard from the first car." };
        var cars = CommonOptions.Whole(
            "--cars", $"Copies of the car driving the same script, side by side in rows of {SimCarLayout.CarsPerRow}, 1 to {MaximumCars}.", "N", 1, 1, MaximumCars);

        var controls = new Option<string?>("--controls")
        {
            Description = "With --mobile, the touch driving scheme the player starts with (default: buttons).",
            HelpName = string.Join("|", TouchSchemeNames),
        };
        // Limiting the values here is what keeps the Array.IndexOf in the action from returning -1
        // for an unknown name.
        controls.AcceptOnlyFromAmong(TouchSchemeNames);
        var autopilot = new Option<bool>("--autopilot")
        {
            Description = "A race driver drives the car along the scene's path (ProvingGround has one); --input may then hold only resets and repairs.",
        };

        var trailer = new Option<bool>("--trailer") { Description = "A trailer stands behind each car and is hitched to it at the start." };
        var onFoot = new Option<bool>("--on-foot")
        {
            Description = "The player starts on foot 5 m to the left of the car; the script walks it (walk=X,Z) and gets in and out (T:enter, T:exit).",
        };

        var command = new Command("sim", "Drives a car through a scene headless and prints one JSON line when done.")
        {
            scene, car, seconds, input, startSpeed, heading, seed, telemetry, cars, controls, audioOut, autopilot, trailer, onFoot,
            record,
        };
        var runtimeOptions = RuntimeOptionSet.ForTools(
            verbose, "Play as a phone: the car's player, with the touch controls on a 1280x720 screen, drives it; the script's touch= and tilt= work them.");
        runtimeOptions.AddTo(command);
        command.SetAction(result =>
        {
            InputScript script;
            try
            {
                // Parsed in the action and not by the option itself, so a script error is reported
                // through Refuse. Every later check needs the parsed script or is made after it.
                script = InputScript.Parse(result.GetValue(input) ?? string.Empty);
            }
            catch (InputScriptException error)
            {
                return Refuse(error.Message);
            }
            var setup = runtimeOptions.Read(result);
            var scheme = result.GetValue(controls);
            // The problem methods return null when the options fit together. The checks run one
            // after another and stop at the first conflict, so one message is printed even if
            // several apply.
            if (ModeProblem(script, setup.MobileMode, scheme, result.GetValue(cars)) is { } problem)
                return Refuse(problem);
            if (OnFootProblem(script, result.GetValue(onFoot), setup.MobileMode) is { } walking)
                return Refuse(walking);
            if (result.GetValue(autopilot) && script.Segments.Count > 0)
                return Refuse("--autopilot drives the car itself: --input may hold only resets and repairs (T:reset, T:restore), no controls.");
            // Both --record checks look at options alone and run before the simulation, because
            // the replay file is written only after the whole run and a late refusal would waste
            // it.
            if (result.GetValue(record) is not null && (setup.MobileMode || result.GetValue(autopilot)))
                return Refuse("--record keeps the script's controls: it cannot record a car driven through the touch controls (--mobile) or by the autopilot.");
            if (result.GetValue(record) is not null && (result.GetValue(trailer) || result.GetValue(onFoot)))
                return Refuse("--record keeps one car's run: it cannot record a towed trailer (--trailer) or a player on foot (--on-foot).");
            // The arguments are matched by position. Start speed and heading are both floats, and
            // autopilot, trailer and on foot are all bools, so swapping two of them would still
            // compile. The touch scheme is passed as an index: "wheel" gives 1, so the order of
            // TouchSchemeNames must follow the scheme indexes.
            var options = new SimOptions(
                result.GetValue(scene)!,
                result.GetValue(car),
                result.GetValue(seconds),
                script,
                result.GetValue(startSpeed),
                result.GetValue(heading),
                result.GetValue(seed),
                result.GetValue(telemetry),
                result.GetValue(cars),
                setup.MobileMode,
                scheme is null ? Game.TouchSchemes.Buttons : Array.IndexOf(TouchSchemeNames, scheme),
                result.GetValue(audioOut),
                result.GetValue(autopilot),
                result.GetValue(trailer),
                result.GetValue(onFoot),
                result.GetValue(record));
            // The seed is copied into the setup as well, so the runtime and the options agree on
            // it, whatever seed the setup held before.
            return Run(options, setup with { Seed = options.Seed });
        });
        return command;
    }

    /// <summary>Runs <paramref name="options"/> in a runtime made from <paramref name="setup"/> at <paramref name="fixedStep"/> seconds per physics step (the engine's when null), printing the summary.</summary>
    internal static int Run(SimOptions options, RuntimeSetup setup, float? fixedStep = null)
    {
        using var runtime = RuntimeFactory.CreateOrReport(setup);
        // Only the exit code is added here, without a message of its own. The using declaration
        // accepts null.
        if (runtime is null)
            return ExitCodes.Failure;
        // Must be set before the replay header and the step count below, which both read the
        // clock's step. At 0.02 s per step, a run of 10 s comes to about 500 steps.
        if (fixedStep is { } step)
            runtime.Clock.fixedDeltaTime = step;
        RuntimeFactory.BootSdk();
        // Stays null without --record; the same null check after the run decides whether a replay
        // is written.
        var recorder = options.RecordPath is null ? null : new ReplayRecorder(SimReplays.HeaderOf(options, runtime.Clock.fixedDeltaTime));
        var runner = new SimRunner(options, recorder);
        var progress = ProgressReport.OnStandardError("sim", "steps", SimRunner.StepsFor(options.Seconds, runtime.Clock.fixedDeltaTime));
        // Declared outside the try so that the finally block can dispose it, but created inside,
        // so that a failure to open the file is handled by the catch clauses below.
        SimAudioRecording? audio = null;
        try
        {
            audio = options.AudioOutPath is { } audioPath ? SimAudioRecording.Create(audioPath) : null;
            var summary = options.TelemetryPath is { } path
                ? RunWithTelemetry(runner, runtime, path, progress, audio)
                : runner.Run(runtime, null, progress, audio);
            // Reached only when the run ended without an exception. After a failed run the
            // recording is disposed without having been completed.
            audio?.Complete();
            // The replay is collected during the run and written in one go here, so an exception
            // in the run means this file is not written.
            if (recorder is not null)
                OutputFile.WriteAll(options.RecordPath!, ReplayWriter.ToBytes(recorder.Finish()));
            Console.WriteLine(JsonSerializer.Serialize(summary));
            return ExitCodes.Success;
        }
        catch (ArgumentException error)
        {
            // An argument found wrong only during the run gets the same exit code as one refused
            // while parsing, whereas a file error below counts as a failure.
            return Refuse(error.Message);
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(error.Message);
            return ExitCodes.Failure;
        }
        finally
        {
            audio?.Dispose();
        }
    }

    /// <summary>
    /// Runs the simulation with a writer on the telemetry file. The text is UTF-8 without a byte
    /// order mark, so the file begins directly with what the runner writes first.
    /// </summary>
    private static SimSummary RunWithTelemetry(SimRunner runner, Runtime runtime, string path, IProgress<long> progress, SimAudioRecording? audio)
    {
        using var file = OutputFile.Create(path);
        // Not disposed: after a failed write its buffer cannot be written either, and the file closes with the stream.
        var writer = new StreamWriter(file, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        SimSummary summary;
        try
        {
            summary = runner.Run(runtime, writer, progress, audio);
            // The writer is not disposed, so this flush is what brings its last buffered lines
            // into the file. It stands inside the try so that its write error is handled like one
            // from the run.
            writer.Flush();
        }
        catch (IOException error) when (audio is not { Failed: true })
        {
            // Names the telemetry file in the error. If the sound recording has failed, the filter
            // lets the exception pass unchanged to Run, so the wrong file is not blamed. Without a
            // recording the filter holds, and the error counts as the telemetry's.
            throw OutputFile.Failure(file.Name, error);
        }
        // Skipped when the run or the flush throws, so only a fully written file is completed; the
        // using declaration closes it either way.
        OutputFile.Complete(file);
        return summary;
    }

    /// <summary>
    /// Why the script and the options do not go together, or null: on a phone the car is driven through the screen
    /// alone and by one player, and without one there is no screen to touch.
    /// </summary>
    private static string? ModeProblem(InputScript script, bool mobile, string? scheme, int cars)
    {
        // Without --mobile, both touch input in the script and a chosen scheme are conflicts, and
        // the script is checked first.
        if (!mobile)
        {
            if (script.ScreenSegments.Count > 0)
                return "Input script touches and tilt (touch=, tilt=) need --mobile: without it there are no touch controls on the screen.";
            return scheme is null ? null : "--controls chooses a touch driving scheme and needs --mobile.";
        }
        if (script.Segments.Count > 0)
            return "With --mobile the car is driven through the touch controls: the script works them with touch= and tilt=, not throttle, brake, steer, pitch, handbrake or boost.";
        // Reached with --mobile and no direct controls in the script. A scheme left out is no
        // conflict, because the action then falls back to buttons.
        return cars > 1 ? "--mobile drives one car, through its player's touch controls; --cars must be 1." : null;
    }

    /// <summary>Why walking and getting in and out do not go with the options, or null: they need the player on foot, who walks on the desktop only.</summary>
    private static string? OnFootProblem(InputScript script, bool onFoot, bool mobile)
    {
        if (onFoot)
            return mobile ? "--on-foot walks the player through the desktop's input; it does not go with --mobile." : null;
        // One walk segment, or a single enter or exit at whatever time, is enough to require
        // --on-foot. This is also reached with --mobile, so a phone run that walks is refused
        // here.
        bool walks = script.WalkSegments.Count > 0 || script.Actions.Any(action => action.Kind is ScriptActionKind.Enter or ScriptActionKind.Exit);
        return walks ? "Input script walk=, T:enter and T:exit move the player on foot and need --on-foot." : null;
    }

    /// <summary>
    /// Returns the exit code as well as printing, so a caller can report and leave in one
    /// statement. Standard error keeps the message out of the JSON output.
    /// </summary>
    private static int Refuse(string problem)
    {
        Console.Error.WriteLine(problem);
        return ExitCodes.MalformedArguments;
    }
}
