namespace Vantor;

/// <summary>Hands the engine's mixed sound to a device.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when the sound goes nowhere (no device, or a headless run).</summary>
    bool IsAudible { get; }

    /// <summary>
    /// Gives the device as much of <paramref name="mixer"/>'s output as it has room for. Called once per frame with the
    /// frame's real length in seconds; never blocks.
    /// </summary>
    void Feed(AudioMixer mixer, float realDelta);
}
