using System.Text.Json.Serialization;

namespace Rampwreck.Bench;

/// <summary>The figures the AI benchmark prints, one JSON line.</summary>
/// <param name="AiMsMean">Wall time the AI drivers took to decide their controls, per step, mean.</param>
/// <param name="AiShare">That time as a share of the whole step (0..1).</param>
/// <param name="MeanSpeed">Metres along the path per simulated second, mean over the cars: that they drive, and how fast.</param>
/// <param name="Resets">Cars put back on the path after getting stuck, during the measurement.</param>
public sealed record AiBenchResult(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("pathLength")] double PathLength,
    [property: JsonPropertyName("cars")] int Cars,
    [property: JsonPropertyName("simSeconds")] double SimSeconds,
    [property: JsonPropertyName("wallSeconds")] double WallSeconds,
    [property: JsonPropertyName("realtimeFactor")] double RealtimeFactor,
    [property: JsonPropertyName("stepMsMean")] double StepMsMean,
    [property: JsonPropertyName("stepMsP99")] double StepMsP99,
    [property: JsonPropertyName("aiMsMean")] double AiMsMean,
    [property: JsonPropertyName("aiShare")] double AiShare,
    [property: JsonPropertyName("meanSpeed")] double MeanSpeed,
    [property: JsonPropertyName("resets")] int Resets,
    [property: JsonPropertyName("nan")] bool Nan);
