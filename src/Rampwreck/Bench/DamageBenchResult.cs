using System.Text.Json.Serialization;

namespace Rampwreck.Bench;

/// <summary>The figures the damage benchmark prints, one JSON line; each is the median over the runs.</summary>
/// <param name="Car">The car whose deformable mesh is the densest.</param>
/// <param name="Vertices">That mesh's vertex count.</param>
/// <param name="ImpactMs">Milliseconds to process one head-on impact (dents, part damage, loosening).</param>
/// <param name="FinaliseMs">Milliseconds of one step's finalisation: uploading the dented meshes, applying part damage and, when due, rebuilding the body's hull.</param>
/// <param name="AllocatedBytesPerImpact">Bytes allocated on the main thread per processed impact.</param>
public sealed record DamageBenchResult(
    [property: JsonPropertyName("car")] string Car,
    [property: JsonPropertyName("vertices")] int Vertices,
    [property: JsonPropertyName("impactMs")] double ImpactMs,
    [property: JsonPropertyName("finaliseMs")] double FinaliseMs,
    [property: JsonPropertyName("allocatedBytesPerImpact")] double AllocatedBytesPerImpact);
