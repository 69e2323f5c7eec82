using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A trigger volume along a track where AI drivers use boost, each entering driver with the given probability.</summary>
public sealed class AITrigger : Script
{
    /// <summary>0..1: the chance that a driver entering uses boost while inside.</summary>
    public float BoostProbability;

    public bool Boost => BoostProbability > 0f;
}
