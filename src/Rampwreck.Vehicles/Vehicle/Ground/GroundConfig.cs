using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>The settings of one ground surface; a config made with no settings has every field zero.</summary>
public sealed class GroundConfig
{
    public string Caption { get; set; } = string.Empty;

    public GroundType GroundType { get; set; }

    /// <summary>Particles a wheel throws up while it rolls on this surface; none where it shows nothing.</summary>
    public Template? IdleParticles { get; set; }

    /// <summary>Particles a wheel throws up while it slips on this surface; none where it shows nothing.</summary>
    public Template? SlipParticles { get; set; }

    /// <summary>Slip particles scale with the tyre temperature.</summary>
    public bool TemperatureDependent { get; set; }

    /// <summary>Particles scale with speed.</summary>
    public bool SpeedDependent { get; set; }

    /// <summary>Friction stiffness of tyres on this surface (1 = the tyre's own curve).</summary>
    public float WheelStiffness { get; set; }
}
