using System.Text.Json.Serialization;

namespace Rampwreck.Bench;

/// <summary>The figures the render benchmark prints, one JSON line.</summary>
/// <param name="DriftingCars">Cars drifting in the scene beside its own, added for the measurement.</param>
/// <param name="DriftEffects">Whether those cars made their smoke, dust and skid marks.</param>
/// <param name="FpsMedian">Frames per second of the median frame.</param>
/// <param name="Fps1PercentLow">Frames per second of the frame at the 99th percentile of frame times: 1 % of frames were slower.</param>
/// <param name="PeakWorkingSetMB">The process's peak resident memory over the whole run, MiB.</param>
/// <param name="DrawCalls">Mesh draw calls of the last frame, shadow pass included.</param>
/// <param name="EffectsDrawnFpsMedian">With the effects' share measured: frames per second of the median frame with particles and trails drawn.</param>
/// <param name="EffectsHiddenFpsMedian">The same without them, from the blocks of frames in between.</param>
/// <param name="Profile">With the profile asked for: where the main thread's frames went.</param>
public sealed record RenderBenchResult(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("driftingCars")] int DriftingCars,
    [property: JsonPropertyName("driftEffects")] bool DriftEffects,
    [property: JsonPropertyName("frames")] int Frames,
    [property: JsonPropertyName("width")] int Width,
    [property: JsonPropertyName("height")] int Height,
    [property: JsonPropertyName("fpsMedian")] double FpsMedian,
    [property: JsonPropertyName("fps1PercentLow")] double Fps1PercentLow,
    [property: JsonPropertyName("peakWorkingSetMB")] double PeakWorkingSetMB,
    [property: JsonPropertyName("drawCalls")] int DrawCalls,
    [property: JsonPropertyName("effectsDrawnFpsMedian"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? EffectsDrawnFpsMedian = null,
    [property: JsonPropertyName("effectsHiddenFpsMedian"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? EffectsHiddenFpsMedian = null,
    [property: JsonPropertyName("profile"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] RenderProfile? Profile = null);
