using System.Text.Json.Serialization;

namespace Rampwreck.Bench;

/// <summary>The figures the scrubbing benchmark prints, one JSON line.</summary>
/// <param name="Frames">Frames of the recorded run.</param>
/// <param name="PlayMs">Milliseconds to re-simulate the whole run from a fresh runtime.</param>
/// <param name="CheckpointsMs">Milliseconds to build every checkpoint the player parks (the viewer builds them a little each frame).</param>
/// <param name="RestartMs">Milliseconds to go back to the very start: a fresh runtime and its scene.</param>
/// <param name="BackMs">Milliseconds of each scrub from the end back to <see cref="Fractions"/> of the run.</param>
public sealed record ScrubBenchResult(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("seconds")] float Seconds,
    [property: JsonPropertyName("frames")] int Frames,
    [property: JsonPropertyName("playMs")] double PlayMs,
    [property: JsonPropertyName("checkpointsMs")] double CheckpointsMs,
    [property: JsonPropertyName("restartMs")] double RestartMs,
    [property: JsonPropertyName("fractions")] double[] Fractions,
    [property: JsonPropertyName("backMs")] double[] BackMs,
    [property: JsonPropertyName("medianBackMs")] double MedianBackMs,
    [property: JsonPropertyName("maxBackMs")] double MaxBackMs);
