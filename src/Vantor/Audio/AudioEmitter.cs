using System.Numerics;

namespace Vantor;

/// <summary>The mixer's copy of one source: its settings and world position as of the last frame, and its voices.</summary>
internal sealed class AudioEmitter
{
    public AudioEmitterSettings Settings = AudioEmitterSettings.Default;

    public Vector3 Position;

    /// <summary>The voice of Play (null when stopped or finished); one-shots are counted in <see cref="VoiceCount"/> only.</summary>
    public AudioVoice? Main;

    public int VoiceCount;
}
