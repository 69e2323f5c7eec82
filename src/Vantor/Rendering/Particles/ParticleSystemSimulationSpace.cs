namespace Vantor;

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,

    /// <summary>Particles stay where they were emitted while the object moves on.</summary>
    World,
}
