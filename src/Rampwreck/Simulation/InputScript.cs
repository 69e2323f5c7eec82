using Rampwreck.Cli;

namespace Rampwreck.Simulation;

/// <summary>
/// A timed driving script: segments separated by ';', each "T0-T1:name=value[,name=value…]" holding controls over
/// a time span, or "T:reset" / "T:restore" at a moment. Outside the segments every control is released; where
/// segments overlap, the later one wins for the controls it names.
/// </summary>
public sealed class InputScript
{
    private static readonly string[] ControlNames = ["throttle", "brake", "steer", "handbrake", "boost", "pitch"];

    private InputScript(IReadOnlyList<ControlSegment> segments, IReadOnlyList<ScriptAction> actions)
    {
        Segments = segments;
        Actions = actions;
    }

    public static InputScript Empty { get; } = new([], []);

    public IReadOnlyList<ControlSegment> Segments { get; }

    /// <summary>One-off commands, earliest first.</summary>
    public IReadOnlyList<ScriptAction> Actions { get; }

    public ControlFrame ControlsAt(float time)
    {
        var throttle = 0f;
        var brake = 0f;
        var steer = 0f;
        var pitch = 0f;
        var handBrake = false;
        var boost = false;
        foreach (var segment in Segments)
        {
            if (!segment.Covers(time))
                continue;
            (throttle, brake, steer, pitch, handBrake, boost) = segment.Controls;
        }
        return new ControlFrame(throttle, brake, steer, pitch, handBrake, boost);
    }

    /// <exception cref="InputScriptException">The text is malformed; the message names the bad token.</exception>
    public static InputScript Parse(string text)
    {
        var segments = new List<ControlSegment>();
        var actions = new List<ScriptAction>();
        foreach (var rawPart in text.Split(';'))
        {
            var part = rawPart.Trim();
            if (part.Length == 0)
                continue;
            var colon = part.IndexOf(':');
            if (colon < 0)
                throw new InputScriptException($"Input script segment '{part}' has no ':' between its time and its controls.");
            var timePart = part[..colon].Trim();
            var body = part[(colon + 1)..].Trim();
            if (body is "reset" or "restore")
            {
                var kind = body == "reset" ? ScriptActionKind.Reset : ScriptActionKind.Restore;
                actions.Add(new ScriptAction(ParseTime(timePart, part), kind));
                continue;
            }
            var dash = SpanDash(timePart);
            if (dash < 0)
                throw new InputScriptException($"Input script segment '{part}' needs a time span 'T0-T1' before its controls (or 'T:reset' / 'T:restore').");
            var start = ParseTime(timePart[..dash], part);
            var end = ParseTime(timePart[(dash + 1)..], part);
            if (end <= start)
                throw new InputScriptException($"Input script time span '{timePart}' ends before it starts.");
            segments.Add(new ControlSegment(start, end, ParseControls(body, part)));
        }
        actions.Sort((a, b) => a.Time.CompareTo(b.Time));
        return new InputScript(segments, actions);
    }

    private static ControlFrame ParseControls(string body, string part)
    {
        var frame = ControlFrame.Released;
        foreach (var rawAssignment in body.Split(','))
        {
            var assignment = rawAssignment.Trim();
            var equals = assignment.IndexOf('=');
            if (equals <= 0)
                throw new InputScriptException($"Input script control '{assignment}' in '{part}' is not 'name=value'.");
            var name = assignment[..equals].Trim();
            var valueText = assignment[(equals + 1)..].Trim();
            frame = name switch
            {
                "throttle" => frame with { Throttle = ParseAmount(valueText, assignment, 0f, 1f) },
                "brake" => frame with { Brake = ParseAmount(valueText, assignment, 0f, 1f) },
                "steer" => frame with { Steer = ParseAmount(valueText, assignment, -1f, 1f) },
                "pitch" => frame with { Pitch = ParseAmount(valueText, assignment, -1f, 1f) },
                "handbrake" => frame with { HandBrake = ParseSwitch(valueText, assignment) },
                "boost" => frame with { Boost = ParseSwitch(valueText, assignment) },
                _ => throw new InputScriptException($"Input script control '{name}' is unknown; the controls are {string.Join(", ", ControlNames)}."),
            };
        }
        return frame;
    }

    /// <summary>
    /// The dash between the two times of "T0-T1", or -1. A dash that starts the text or follows an exponent's 'e' is a
    /// sign, so "-1-2" is read as the time -1 (and refused by name) and "5e-1-2" as 0.5 to 2.
    /// </summary>
    private static int SpanDash(string timePart)
    {
        for (var i = 1; i < timePart.Length; i++)
        {
            if (timePart[i] == '-' && timePart[i - 1] is not ('e' or 'E'))
                return i;
        }
        return -1;
    }

    private static float ParseTime(string text, string part)
    {
        var trimmed = text.Trim();
        if (!InvariantNumber.TryParseReal(trimmed, out var seconds) || seconds < 0d || seconds > float.MaxValue)
            throw new InputScriptException($"Input script time '{trimmed}' in '{part}' is not a number of seconds of at least 0.");
        return (float)seconds;
    }

    private static float ParseAmount(string text, string assignment, float min, float max)
    {
        if (!InvariantNumber.TryParseReal(text, out var value) || value < min || value > max)
            throw new InputScriptException($"Input script value '{assignment}' must be a number from {InvariantNumber.Format(min)} to {InvariantNumber.Format(max)}.");
        return (float)value;
    }

    private static bool ParseSwitch(string text, string assignment) => text switch
    {
        "1" or "true" or "on" => true,
        "0" or "false" or "off" => false,
        _ => throw new InputScriptException($"Input script value '{assignment}' must be 1 or 0 (true or false)."),
    };
}
