using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The sound of a vehicle apart from its engine: impacts chosen by force, scraping while the body stays in contact,
/// suspension knocks, a rolling sound per ground type that turns into a skid when the wheels slip, and breaking
/// glass. It sits on a child of the vehicle, owns the per-frame update list its subclass adds the engine to, and
/// carries the local player's audio listener on the vehicle.
/// </summary>
public partial class VehicleSFX : Script
{
    public const string MissingVehicleError = "[{0}] VehicleSFX without VehicleController in parent";

    public float LowSuspensionForce = 0.2f;
    public AudioClip? LowSuspensionClip;
    public float MediumSuspensionForce = 0.4f;
    public AudioClip? MediumSuspensionClip;
    public float HighSuspensionForce = 0.6f;
    public AudioClip? HighSuspensionClip;

    /// <summary>Minimum time between two plays of the same knock clip, s.</summary>
    public float MinTimeBetweenSuspensionSounds = 0.2f;

    /// <summary>Template source for the wheel and ground sounds.</summary>
    public AudioSource? WheelsEffectSourceRef;

    public List<GroundSound> GroundSounds = [];

    /// <summary>Minimum time between two impact sounds, s.</summary>
    public float MinTimeBetweenCollisions = 0.1f;

    /// <summary>Divides the force into a volume when no impact event gives an upper bound.</summary>
    public float DefaultMagnitudeDivider = 20f;

    public AudioClip? DefaultCollisionClip;
    public List<ColissionEvent> CollisionEvents = [];

    /// <summary>Template source for the scraping sounds.</summary>
    public AudioSource? FrictionEffectSourceRef;

    /// <summary>How long a scraping sound lasts after the last contact that fed it, s.</summary>
    public float PlayFrictionTime = 0.5f;

    public AudioClip? DefaultFrictionClip;
    public List<ColissionEvent> FrictionEvents = [];

    public AudioClip? EasyShardsClip;
    public AudioClip? MediumShardsClip;
    public AudioClip? HardShardsClip;

    /// <summary>The source every one-shot of the vehicle plays on.</summary>
    public AudioSource? OtherEffectsSource;

    public Dictionary<GroundType, GroundSound> WheelSounds { get; } = [];

    public Dictionary<AudioClip, FrictionSoundData> FrictionSounds { get; } = [];

    public VehicleController? Vehicle { get; private set; }

    public AudioClip? CurrentFrictionClip { get; private set; }

    /// <summary>Scaled game time at which the last impact sound played, s.</summary>
    public float LastCollisionTime { get; private set; }

    /// <summary>Time since the level loaded at which each knock clip last played, s.</summary>
    public Dictionary<AudioClip, float> LastPlaySoundTime { get; } = [];

    /// <summary>Real time since start-up of the last play of each glass clip, s.</summary>
    public float EasyLastPlayTime { get; private set; }

    public float MediumLastPlayTime { get; private set; }

    public float HardLastPlayTime { get; private set; }

    /// <summary>The per-frame updates, run in the order they were added.</summary>
    public event Action? UpdateAction;

    protected override void Start()
    {
        Vehicle = GetComponentInParent<VehicleController>();
        if (Vehicle is null)
        {
            Debug.LogError(string.Format(MissingVehicleError, gameObject.name));
            enabled = false;
            return;
        }
        if (IsActive(OtherEffectsSource))
            Vehicle.CollisionAction += PlayCollisionSound;
        if (IsActive(WheelsEffectSourceRef))
            StartWheelSounds(WheelsEffectSourceRef);
        if (IsActive(FrictionEffectSourceRef))
        {
            if (FrictionEffectSourceRef.clip is { } frictionClip)
                FrictionSounds[frictionClip] = new FrictionSoundData { Source = FrictionEffectSourceRef, LastFrictionTime = Time.time };
            FrictionEffectSourceRef.Stop();
            UpdateAction += UpdateFrictions;
            Vehicle.CollisionStayAction += PlayCollisionStayAction;
        }
    }

    protected override void Update()
    {
        if (!Runtime.Current.Unattended)
            UpdateAction.SafeInvoke();
    }

    protected override void OnDestroy()
    {
        if (Vehicle is not null)
        {
            Vehicle.CollisionAction -= PlayCollisionSound;
            Vehicle.CollisionStayAction -= PlayCollisionStayAction;
        }
        foreach (var ground in WheelSounds.Values)
            StopIfAlive(ground.Source);
        foreach (var friction in FrictionSounds.Values)
            StopIfAlive(friction.Source);
    }

    /// <summary>Gives the vehicle an enabled audio listener: the local player hears the world from it.</summary>
    public void AddStudioListiner()
    {
        Vehicle ??= GetComponentInParent<VehicleController>();
        if (Vehicle is null)
            return;
        var listener = Vehicle.GetComponent<AudioListener>() ?? Vehicle.gameObject.AddComponent<AudioListener>();
        listener.enabled = true;
    }

    public void RemoveStudioListiner()
    {
        Vehicle ??= GetComponentInParent<VehicleController>();
        if (Vehicle is not null && Vehicle.GetComponent<AudioListener>() is { } listener)
            Destroy(listener);
    }

    /// <summary>A source that is set and whose object is active in the hierarchy.</summary>
    protected static bool IsActive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioSource? source) =>
        source.Alive() && source.gameObject.activeInHierarchy;

    /// <summary>Starts a source that is not playing, when it can play at all (an inactive one cannot).</summary>
    protected static void PlayIfIdle(AudioSource source)
    {
        if (!source.isPlaying && source.isActiveAndEnabled)
            source.Play();
    }

    protected static void StopIfPlaying(AudioSource source)
    {
        if (source.isPlaying)
            source.Stop();
    }

    /// <summary>
    /// A new source beside <paramref name="reference"/> that is heard the way the reference is: this engine's sources
    /// carry distances and a mix group besides the 2D/3D blend, and one that lacked them would sound from elsewhere.
    /// </summary>
    private static AudioSource AddSourceLike(AudioSource reference, AudioClip? clip)
    {
        var source = reference.gameObject.AddComponent<AudioSource>();
        source.playOnAwake = reference.playOnAwake;
        source.CopySpatialSettings(reference);
        source.clip = clip;
        return source;
    }

    private static void StopIfAlive(AudioSource? source)
    {
        if (source.Alive())
            source.Stop();
    }
}
