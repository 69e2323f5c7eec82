namespace Vantor;

/// <summary>
/// The mix group a source belongs to. Each group has its own gain in the mixer (<see cref="AudioMixer.SetGroupVolume"/>),
/// so the player can turn the engines down without touching the effects.
/// </summary>
public enum AudioGroup
{
    /// <summary>Impacts, tyres, wind, glass, the game's own sounds: everything that is not an engine.</summary>
    Effects = 0,

    /// <summary>Engine loops, synthesised engines, turbo and boost.</summary>
    Engine = 1,
}
