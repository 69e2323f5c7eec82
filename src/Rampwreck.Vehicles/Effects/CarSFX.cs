using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The sound of a car: everything of <see cref="VehicleSFX"/> and the engine, a cross-faded set of up to three loops
/// whose pitch follows the revolutions, start and stop clips, backfire pops, a turbo whine with blow-off hiss, a boost
/// loop and a wind rush that rises with speed.
/// </summary>
public partial class CarSFX : VehicleSFX
{
    public const string MissingCarError = "[{0}] CarSFX without CarController in parent";
    public const string EngineSourceNameFormat = "Engine source ({0})";

    /// <summary>Template engine loop source.</summary>
    public AudioSource? EngineSourceRef;
    public AudioClip? StartEngineClip;
    public AudioClip? StopEngineClip;
    public AudioClip? LowEngineClip;
    public AudioClip? MediumEngineClip;
    public AudioClip? HighEngineClip;

    /// <summary>Loop pitch at the idle revolutions.</summary>
    public float MinEnginePitch = 0.5f;

    /// <summary>Loop pitch at the highest revolutions.</summary>
    public float MaxEnginePitch = 1.5f;

    /// <summary>The turbo whine loop.</summary>
    public AudioSource? TurboSource;
    public AudioClip? TurboBlowOffClip;
    public float MaxBlowOffVolume = 0.5f;

    /// <summary>Minimum real time between two blow-offs, s.</summary>
    public float MinTimeBetweenBlowOffSounds = 1f;
    public float MaxTurboVolume = 0.5f;
    public float MinTurboPith = 0.5f;
    public float MaxTurboPith = 1.5f;

    /// <summary>The boost loop.</summary>
    public AudioSource? BoostSource;
    public List<AudioClip>? BackFireClips;

    /// <summary>The wind loop.</summary>
    public AudioSource? SpeedWindSource;

    /// <summary>Speed at which the wind becomes audible, units/s.</summary>
    public float WindSoundStartSpeed = 20f;

    /// <summary>Speed of full wind volume, units/s.</summary>
    public float WindSoundMaxSpeed = 100f;
    public float WindSoundStartPitch = 0.4f;
    public float WindSoundMaxPitch = 1.5f;

    /// <summary>Draws the backfire clip; the sound's own, so sound never changes what the car's draws decide.</summary>
    public RandomSource Random = new(0xBAC4F1);

    public CarController? Car { get; private set; }

    /// <summary>Real time since start-up of the last blow-off, s.</summary>
    public float LastBlowOffTime { get; private set; }

    /// <summary>The upper end of each engine loop's band on the normalised revolution scale.</summary>
    public float[] EngineSourcesRanges { get; private set; } = [1f];

    /// <summary>One source per engine loop, in the order low, medium, high.</summary>
    public List<AudioSource> EngineSources { get; } = [];

    /// <summary>The revolutions between idle and the highest, 0..1.</summary>
    private float RevolutionRatio =>
        Car is null || Car.MaxRPM <= Car.MinRPM ? 0f : Mathf.Clamp01((Car.EngineRPM - Car.MinRPM) / (Car.MaxRPM - Car.MinRPM));

    protected override void Start()
    {
        base.Start();
        Car = Vehicle as CarController;
        if (Car is null)
        {
            Debug.LogError(string.Format(MissingCarError, gameObject.name));
            enabled = false;
            return;
        }
        if (BoostSource.Alive())
        {
            if (!Car.Engine.EnableBoost || !BoostSource.gameObject.activeInHierarchy)
                BoostSource.Stop();
            else
                UpdateAction += UpdateBoost;
        }
        if (TurboSource.Alive())
        {
            if (!Car.Engine.EnableTurbo || !TurboSource.gameObject.activeInHierarchy)
                TurboSource.Stop();
            else
                UpdateAction += UpdateTurbo;
        }
        Car.BackFireAction += OnBackFire;
        Car.OnStartEngineAction += StartEngine;
        Car.OnStopEngineAction += StopEngine;
        if (IsActive(EngineSourceRef))
            StartEngineLoops(EngineSourceRef);
        if (IsActive(SpeedWindSource))
            UpdateAction += UpdateWindEffect;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Car is null)
            return;
        Car.BackFireAction -= OnBackFire;
        Car.OnStartEngineAction -= StartEngine;
        Car.OnStopEngineAction -= StopEngine;
    }

    /// <summary>Handler of <see cref="CarController.OnStartEngineAction"/>; the cranking time is not needed.</summary>
    public void StartEngine(float startDellay) => PlayEffect(StartEngineClip);

    public void StopEngine() => PlayEffect(StopEngineClip);

    /// <summary>One of the backfire clips, never the last of two or more.</summary>
    public void OnBackFire()
    {
        if (BackFireClips is not { Count: > 0 } clips)
            return;
        int index = clips.Count == 1 ? 0 : Random.Range(0, clips.Count - 1);
        PlayEffect(clips[index]);
    }

    public void UpdateBoost()
    {
        if (Car is null || !Car.Engine.EnableBoost || !IsActive(BoostSource))
            return;
        if (Car.InBoost)
            PlayIfIdle(BoostSource);
        else
            StopIfPlaying(BoostSource);
    }

    public void UpdateTurbo()
    {
        if (Car is null || !Car.Engine.EnableTurbo || !IsActive(TurboSource))
            return;
        float turbo = Mathf.Clamp01(Car.CurrentTurbo);
        TurboSource.volume = turbo * MaxTurboVolume;
        TurboSource.pitch = MinTurboPith + turbo * (MaxTurboPith - MinTurboPith);
        float now = Time.realtimeSinceStartup;
        if (Car.CurrentTurbo > 0.2f && (Car.CurrentAcceleration < 0.2f || Car.InChangeGear) && now - LastBlowOffTime > MinTimeBetweenBlowOffSounds)
        {
            PlayEffect(TurboBlowOffClip, MaxBlowOffVolume * Car.CurrentTurbo);
            LastBlowOffTime = now;
        }
    }

    public void UpdateWindEffect()
    {
        if (Car is null || !SpeedWindSource.Alive())
            return;
        if (!Car.IsPlayerVehicle)
        {
            StopIfPlaying(SpeedWindSource);
            return;
        }
        float wind = WindSoundStartSpeed == WindSoundMaxSpeed
            ? 0f
            : Mathf.Clamp01((Car.CurrentSpeed - WindSoundStartSpeed) / (WindSoundMaxSpeed - WindSoundStartSpeed));
        if (wind > 0f)
            PlayIfIdle(SpeedWindSource);
        SpeedWindSource.volume = wind;
        SpeedWindSource.pitch = WindSoundStartPitch + wind * (WindSoundMaxPitch - WindSoundStartPitch);
    }

    private void PlayEffect(AudioClip? clip, float volume = 1f)
    {
        if (clip is not null && IsActive(OtherEffectsSource))
            OtherEffectsSource.PlayOneShot(clip, volume);
    }
}
