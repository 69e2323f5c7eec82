using System.Text.Json.Serialization;

namespace Rampwreck.Bench;

/// <summary>The figures the physics benchmark prints, one JSON line.</summary>
public sealed record PhysicsBenchResult(
    [property: JsonPropertyName("cars")] int Cars,
    [property: JsonPropertyName("simSeconds")] double SimSeconds,
    [property: JsonPropertyName("wallSeconds")] double WallSeconds,
    [property: JsonPropertyName("realtimeFactor")] double RealtimeFactor,
    [property: JsonPropertyName("stepMsMean")] double StepMsMean,
    [property: JsonPropertyName("stepMsP99")] double StepMsP99,
    [property: JsonPropertyName("nan")] bool Nan);
