using System.Numerics;
using Rampwreck.Cli;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>
/// A timed driving script: segments separated by ';', each "T0-T1:name=value[,name=value…]" holding controls over
/// a time span, or "T:reset" / "T:restore" at a moment. Outside the segments every control is released; where
/// segments overlap, the later one wins for the controls it names. A segment can instead (or as well) work the
/// screen of a phone: "touch=X,Y" holds a finger at a point (0..1 from the top-left; several for several fingers)
/// and "tilt=X" tilts the accelerometer. On foot, "walk=X,Z" walks the character (X to its right, Z ahead, −1..1), and
/// "T:enter" / "T:exit" get into the car the character looks at and out of it again. Fingers of overlapping segments are down together; a segment that starts
/// as another ends carries on its fingers, in order, so they drag to its points instead of lifting.
/// </summary>
public sealed class InputScript
{
    /// <summary>The finger of a touch read but not numbered yet.</summary>
    private const int UnnumberedFinger = -1;

    private static readonly string[] ControlNames = ["throttle", "brake", "steer", "handbrake", "boost", "pitch", "touch", "tilt", "walk"];

    private InputScript(IReadOnlyList<ControlSegment> segments, IReadOnlyList<ScreenSegment> screenSegments, IReadOnlyList<ScriptAction> actions, IReadOnlyList<WalkSegment> walkSegments)
    {
        Segments = segments;
        ScreenSegments = screenSegments;
        Actions = actions;
        WalkSegments = walkSegments;
    }

    public static InputScript Empty { get; } = new([], [], [], []);

    /// <summary>The segments that walk the character on foot.</summary>
    public IReadOnlyList<WalkSegment> WalkSegments { get; }

    public IReadOnlyList<ControlSegment> Segments { get; }

    /// <summary>The segments that touch or tilt the screen, earliest first.</summary>
    public IReadOnlyList<ScreenSegment> ScreenSegments { get; }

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

    /// <summary>Fills <paramref name="touches"/> (cleared first) with the fingers on the screen at <paramref name="time"/>.</summary>
    public void TouchesAt(float time, List<ScreenTouch> touches)
    {
        touches.Clear();
        foreach (var segment in ScreenSegments)
        {
            if (segment.Covers(time))
                touches.AddRange(segment.Touches);
        }
    }

    /// <summary>The accelerometer's sideways tilt at <paramref name="time"/>, g: the latest segment's that names one, else upright (0).</summary>
    public float TiltAt(float time)
    {
        var tilt = 0f;
        foreach (var segment in ScreenSegments)
        {
            if (segment.Covers(time) && segment.Tilt is { } value)
                tilt = value;
        }
        return tilt;
    }

    /// <summary>The character's walk at <paramref name="time"/>: the latest segment's that covers it, else standing (zero).</summary>
    public Vector2 WalkAt(float time)
    {
        var walk = Vector2.Zero;
        foreach (var segment in WalkSegments)
        {
            if (segment.Covers(time))
                walk = segment.Walk;
        }
        return walk;
    }

    /// <exception cref="InputScriptException">The text is malformed; the message names the bad token.</exception>
    public static InputScript Parse(string text)
    {
        var segments = new List<ControlSegment>();
        var screen = new List<ScreenSegment>();
        var actions = new List<ScriptAction>();
        var walks = new List<WalkSegment>();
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
            if (ActionKind(body) is { } kind)
            {
                actions.Add(new ScriptAction(ParseTime(timePart, part), kind));
                continue;
            }
            var dash = SpanDash(timePart);
            if (dash < 0)
                throw new InputScriptException($"Input script segment '{part}' needs a time span 'T0-T1' before its controls (or 'T:reset', 'T:restore', 'T:enter', 'T:exit').");
            var start = ParseTime(timePart[..dash], part);
            var end = ParseTime(timePart[(dash + 1)..], part);
            if (end <= start)
                throw new InputScriptException($"Input script time span '{timePart}' ends before it starts.");
            var (controls, points, tilt, walk) = ParseBody(body, part);
            if (controls is { } frame)
                segments.Add(new ControlSegment(start, end, frame));
            if (walk is { } step)
                walks.Add(new WalkSegment(start, end, step));
            if (points.Count > 0 || tilt is not null)
                screen.Add(new ScreenSegment(start, end, [.. points.Select(point => new ScreenTouch(UnnumberedFinger, point))], tilt));
        }
        actions.Sort((a, b) => a.Time.CompareTo(b.Time));
        return new InputScript(segments, ScreenSegmentsOf(screen), actions, walks);
    }

    private static ScriptActionKind? ActionKind(string body) => body switch
    {
        "reset" => ScriptActionKind.Reset,
        "restore" => ScriptActionKind.Restore,
        "enter" => ScriptActionKind.Enter,
        "exit" => ScriptActionKind.Exit,
        _ => null,
    };

    /// <summary>The car's controls a segment names (null when it names none), the points it touches, its tilt and its walk.</summary>
    private static (ControlFrame? Controls, List<Vector2> Points, float? Tilt, Vector2? Walk) ParseBody(string body, string part)
    {
        ControlFrame? controls = null;
        var points = new List<Vector2>();
        float? tilt = null;
        Vector2? walk = null;
        var assignments = body.Split(',');
        for (var i = 0; i < assignments.Length; i++)
        {
            var assignment = assignments[i].Trim();
            var equals = assignment.IndexOf('=');
            if (equals <= 0)
                throw new InputScriptException($"Input script control '{assignment}' in '{part}' is not 'name=value'.");
            var name = assignment[..equals].Trim();
            var valueText = assignment[(equals + 1)..].Trim();
            if (name is "touch" or "walk")
            {
                // The pair's two numbers are themselves separated by the comma that separates controls.
                var y = i + 1 < assignments.Length && !assignments[i + 1].Contains('=') ? assignments[++i].Trim() : null;
                var pair = $"{name}={valueText},{y}";
                if (name == "walk")
                {
                    if (y is null)
                        throw new InputScriptException($"Input script control '{assignment}' in '{part}' needs two numbers, 'walk=X,Z' (-1 to 1: to the character's right, ahead).");
                    walk = new Vector2(ParseAmount(valueText, pair, -1f, 1f), ParseAmount(y, pair, -1f, 1f));
                    continue;
                }
                if (y is null)
                    throw new InputScriptException($"Input script control '{assignment}' in '{part}' needs two numbers, 'touch=X,Y' (0 to 1 from the screen's top-left corner).");
                points.Add(new Vector2(ParseAmount(valueText, pair, 0f, 1f), ParseAmount(y, pair, 0f, 1f)));
                continue;
            }
            if (name == "tilt")
            {
                tilt = ParseAmount(valueText, assignment, -1f, 1f);
                continue;
            }
            var frame = controls ?? ControlFrame.Released;
            controls = name switch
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
        return (controls, points, tilt, walk);
    }

    /// <summary>
    /// Numbers the fingers: a segment that starts as another ends carries on that one's fingers in order (the same
    /// finger, dragged), any more are new. No more fingers may be down at once than a screen reports.
    /// </summary>
    private static List<ScreenSegment> ScreenSegmentsOf(List<ScreenSegment> unnumbered)
    {
        var ordered = unnumbered.OrderBy(segment => segment.Start).ToList();
        var liftingAt = new Dictionary<float, Queue<int>>();
        var segments = new List<ScreenSegment>(ordered.Count);
        var nextFinger = 0;
        foreach (var segment in ordered)
        {
            liftingAt.TryGetValue(segment.Start, out var carriedOn);
            var touches = segment.Touches
                .Select(touch => touch with { FingerId = carriedOn is { Count: > 0 } ? carriedOn.Dequeue() : nextFinger++ })
                .ToArray();
            if (!liftingAt.TryGetValue(segment.End, out var lifting))
                liftingAt[segment.End] = lifting = new Queue<int>();
            foreach (var touch in touches)
                lifting.Enqueue(touch.FingerId);
            segments.Add(segment with { Touches = touches });
        }
        foreach (var segment in segments)
        {
            var down = segments.Where(other => other.Covers(segment.Start)).Sum(other => other.Touches.Count);
            if (down > RawInputState.MaxTouches)
                throw new InputScriptException($"Input script holds {down} fingers on the screen at {InvariantNumber.Format(segment.Start)} s; a screen takes at most {RawInputState.MaxTouches}.");
        }
        return segments;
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
