using System.Numerics;

namespace Rampwreck.Vehicles;

/// <summary>What the vehicle's parts ask of its sound component; the vehicle finds it among its children.</summary>
public interface IVehicleSFX
{
    /// <summary>Plays the shards of a breaking glass part at <paramref name="position"/> (world space).</summary>
    void PlayGlassShards(GlassShardsType shardsType, Vector3 position);
}
