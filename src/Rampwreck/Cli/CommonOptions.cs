using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using Rampwreck.Game;

namespace Rampwreck.Cli;

/// <summary>The options several commands share, built in one place so they parse and read the same everywhere.</summary>
public static class CommonOptions
{
    /// <summary>Ten minutes of frames at 60 per second: more than any picture or measurement needs.</summary>
    public const int MaximumFrames = 36_000;

    /// <summary>A <c>WxH</c> pixel size; a malformed value is a parse error (exit code 2).</summary>
    public static Option<PixelSize> Size(string name, string description) => new(name)
    {
        Description = description + " Written WIDTHxHEIGHT.",
        HelpName = "WxH",
        DefaultValueFactory = _ => PixelSize.Default,
        CustomParser = result =>
        {
            if (PixelSize.TryParse(SingleToken(result), out var size, out var problem))
                return size;
            result.AddError($"{name}: {problem}");
            return default;
        },
    };

    /// <summary>Every log entry on the console, not only warnings and errors; given once for the whole command line.</summary>
    public static Option<bool> Verbose() => new("--verbose")
    {
        Description = "Show every log entry on the console, not only warnings and errors (the log file keeps them all).",
        Recursive = true,
    };

    /// <summary>The desktop plays as a phone (the engine's mobile mode): the touch controls show and take the mouse as a finger.</summary>
    public static Option<bool> Mobile(string description = "Behave as a phone: the touch controls show, the mouse acts as a finger and the arrow keys tilt the accelerometer.") =>
        new("--mobile") { Description = description };

    /// <summary>The scene to run; checked against the registered scenes once the runtime exists.</summary>
    public static Option<string> Scene() => new("--scene")
    {
        Description = "Name of the scene to run.",
        HelpName = "NAME",
        DefaultValueFactory = _ => ShowcaseScenes.DefaultScene,
    };

    /// <summary>A number of frames to run, 1 to <see cref="MaximumFrames"/>.</summary>
    /// <summary><c>--press KEY@FRAMES</c>, repeatable: keys held instead of the keyboard, by frame.</summary>
    public static Option<KeyHold[]> KeyHolds() => new("--press")
    {
        Description = "Holds a key instead of the keyboard: KEY@FRAME or KEY@FIRST-LAST (frames from 1); repeat for more keys.",
        HelpName = "KEY@FRAMES",
        DefaultValueFactory = _ => [],
        CustomParser = result =>
        {
            var holds = new List<KeyHold>();
            foreach (var token in result.Tokens)
            {
                if (KeyHold.TryParse(token.Value, out var hold, out var problem))
                    holds.Add(hold);
                else
                    result.AddError($"--press: {problem}");
            }
            return [.. holds];
        },
    };

    public static Option<int> Frames(int defaultFrames) =>
        Whole("--frames", $"Frames to run, 1 to {MaximumFrames}.", "N", defaultFrames, 1, MaximumFrames);

    /// <summary>
    /// A whole number from <paramref name="minimum"/> to <paramref name="maximum"/>; anything else (a decimal, a word,
    /// a number too large for the type) is a parse error that names the option, the range and the text given.
    /// </summary>
    public static Option<T> Whole<T>(string name, string description, string helpName, T defaultValue, T minimum, T maximum)
        where T : struct, IBinaryInteger<T> => new(name)
    {
        Description = description,
        HelpName = helpName,
        DefaultValueFactory = _ => defaultValue,
        CustomParser = result =>
        {
            var text = SingleToken(result);
            if (InvariantNumber.TryParseWhole(text, out var value)
                && value >= BigInteger.CreateChecked(minimum) && value <= BigInteger.CreateChecked(maximum))
            {
                return T.CreateChecked(value);
            }
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be a whole number from {minimum} to {maximum} (got '{text}')."));
            return defaultValue;
        },
    };

    /// <summary>
    /// A vehicle of the game by its index among the available vehicles or by its shop name, in any case ("bike");
    /// an unknown name is a parse error that lists the names. An index is checked against the vehicles once they exist.
    /// </summary>
    public static Option<int> Car(string description) => new("--car")
    {
        Description = description,
        HelpName = "N|NAME",
        DefaultValueFactory = _ => 0,
        CustomParser = result =>
        {
            var text = SingleToken(result);
            if (InvariantNumber.TryParseWhole(text, out var value) && value >= 0 && value <= int.MaxValue)
                return (int)value;
            for (var i = 0; i < GameCars.All.Count; i++)
            {
                if (string.Equals(GameCars.All[i].Name, text, StringComparison.OrdinalIgnoreCase))
                    return i;
            }
            result.AddError($"--car must be a vehicle's index (0 to {GameCars.All.Count - 1}) or name ({string.Join(", ", GameCars.All.Select(car => car.Name.ToLowerInvariant()))}); got '{text}'.");
            return 0;
        },
    };

    /// <summary>
    /// A number from <paramref name="minimum"/> to <paramref name="maximum"/> <paramref name="unit"/>, written with a
    /// point for decimals; anything else is a parse error that names the option, the range and the text given.
    /// </summary>
    public static Option<float> Real(string name, string description, string helpName, string unit, float defaultValue, float minimum, float maximum) => new(name)
    {
        Description = description,
        HelpName = helpName,
        DefaultValueFactory = _ => defaultValue,
        CustomParser = result =>
        {
            var text = SingleToken(result);
            if (InvariantNumber.TryParseReal(text, out var value) && value >= minimum && value <= maximum)
                return (float)value;
            result.AddError(
                $"{name} must be a number from {InvariantNumber.Format(minimum)} to {InvariantNumber.Format(maximum)} {unit} (got '{text}')."
                + InvariantNumber.CommaHint(text));
            return defaultValue;
        },
    };

    private static string SingleToken(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
}
