using System.Text.Json.Serialization;

namespace Rampwreck.Bench;

/// <summary>The figures the physics benchmark prints, one JSON line.</summary>
/// <param name="FloorRealtimeFactor">Simulated over wall seconds of the bare physics loop of the same bodies, timed in turns with the run.</param>
/// <param name="FloorRatio">The run's realtime factor over the floor's: how close the engine and the game come to the bare loop (1 = as fast).</param>
public sealed record PhysicsBenchResult(
    [property: JsonPropertyName("cars")] int Cars,
    [property: JsonPropertyName("simSeconds")] double SimSeconds,
    [property: JsonPropertyName("wallSeconds")] double WallSeconds,
    [property: JsonPropertyName("realtimeFactor")] double RealtimeFactor,
    [property: JsonPropertyName("stepMsMean")] double StepMsMean,
    [property: JsonPropertyName("stepMsP99")] double StepMsP99,
    [property: JsonPropertyName("nan")] bool Nan,
    [property: JsonPropertyName("car")] string Car,
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("floorRealtimeFactor")] double FloorRealtimeFactor,
    [property: JsonPropertyName("floorRatio")] double FloorRatio);
