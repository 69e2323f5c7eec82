using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// An engine-sound synthesiser: streams an <see cref="EngineSynthVoice"/> through the audio source on its object
/// while enabled, built from <see cref="Cylinders"/> and <see cref="Voicing"/> when it starts (so that they may be set
/// after the component is added) and told the live inputs below each frame (an <see cref="EngineSoundKitBridge"/>
/// sets them from a car).
/// </summary>
public class EngineSynthesiser : Script
{
    public int Cylinders = 4;

    public EngineVoicing Voicing = EngineVoicing.Plain;

    /// <summary>Seed of the voice's cylinder differences and noise, so an engine sounds the same on every run.</summary>
    public ulong Seed = 1;

    public float EngineRPM = 800f;
    public bool ThrottlePressed;
    public bool Shifting;
    public bool Reversing;

    /// <summary>Car speed in the unit of <see cref="VehicleController.SpeedInHour"/>.</summary>
    public float Speed;

    /// <summary>Car top speed, same unit as <see cref="Speed"/>.</summary>
    public float TopSpeed = 300f;

    /// <summary>The highest revolutions of the engine.</summary>
    public float RevLimit = 7000f;

    /// <summary>Where the engine is heard from: the farther, the duller.</summary>
    public AudioListener? Listener;

    /// <summary>0 tame to 1 raw.</summary>
    public float Aggressiveness = 0.5f;

    public EngineOffLoadMode OffLoadMode;

    private AudioSource? source;
    private EngineSynthVoice? voice;

    protected override void Start()
    {
        source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.group = AudioGroup.Engine;
        voice = new EngineSynthVoice(Math.Max(Cylinders, 1), Voicing, Seed);
        source.generator = voice;
    }

    protected override void Update()
    {
        if (voice is null || source is null || Runtime.Current.Unattended)
            return;
        voice.Inputs = new EngineSynthInputs
        {
            Rpm = EngineRPM,
            ThrottlePressed = ThrottlePressed,
            Shifting = Shifting,
            Reversing = Reversing,
            Speed = Speed,
            TopSpeed = TopSpeed,
            RevLimit = RevLimit,
            Aggressiveness = Aggressiveness,
            OffLoadMode = OffLoadMode,
            ListenerDistance = Listener.Alive() ? Vector3.Distance(Listener.transform.position, transform.position) : 0f,
        };
        if (!source.isPlaying && source.isActiveAndEnabled)
            source.Play();
    }

    protected override void OnDisable()
    {
        if (source.Alive())
            source.Stop();
    }
}
