namespace Vantor;

/// <summary>What a source asks of the mixer: its gains, speed and spatial law. Copied to the mixer once per frame.</summary>
internal struct AudioEmitterSettings
{
    public float Volume;
    public float Pitch;
    public bool Mute;
    public bool Loop;
    public bool IgnoreListenerPause;
    public float SpatialBlend;
    public float MinDistance;
    public float MaxDistance;
    public AudioRolloffMode Rolloff;
    public AudioGroup Group;

    public static AudioEmitterSettings Default => new()
    {
        Volume = 1f,
        Pitch = 1f,
        MinDistance = 1f,
        MaxDistance = 500f,
        Rolloff = AudioRolloffMode.Logarithmic,
    };
}
