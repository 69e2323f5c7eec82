using Vantor;

namespace Rampwreck.Vehicles;

public partial class VehicleSFX
{
    /// <summary>No knock plays this long after the level loaded, s: the car settling on its springs is no knock.</summary>
    private const float SuspensionQuietAfterLoad = 0.5f;

    /// <summary>Wheels at or above this normalised slip skid instead of rolling.</summary>
    private const float SkidSlip = 0.9f;

    // Each distinct ground entry once, though a fallback entry may stand for several ground types.
    private readonly List<GroundSound> registeredGrounds = [];

    /// <summary>Each frame: the rolling or skidding sound of each ground type the wheels stand on, following speed and slip.</summary>
    public void UpdateWheels()
    {
        if (Vehicle is null)
            return;
        foreach (var wheel in Vehicle.Wheels)
        {
            if (!wheel.Alive() || wheel.IsDead || wheel.CurrentGroundConfig is not { } ground)
                continue;
            if (!WheelSounds.TryGetValue(ground.GroundType, out var entry) && (entry = RegisterGround(ground.GroundType)) is null)
                continue;
            entry.WheelsCount++;
            if (wheel.SlipNormalized > entry.Slip)
                entry.Slip = wheel.SlipNormalized;
        }

        float speedFactor = Mathf.Clamp01(Vehicle.CurrentSpeed / FullSoundSpeed);
        float glide = Mathf.Clamp01(Time.deltaTime * 10f);
        foreach (var entry in registeredGrounds)
            UpdateGround(entry, speedFactor, glide);
    }

    protected override void FixedUpdate()
    {
        if (Vehicle is null || Runtime.Current.Unattended || Time.timeSinceLevelLoad < SuspensionQuietAfterLoad
            || (LowSuspensionClip is null && MediumSuspensionClip is null && HighSuspensionClip is null))
        {
            return;
        }
        Wheel? hardest = null;
        foreach (var wheel in Vehicle.Wheels)
        {
            if (wheel.Alive() && !wheel.IsDead && (hardest is null || wheel.SuspensionPosDiff > hardest.SuspensionPosDiff))
                hardest = wheel;
        }
        if (hardest is null)
            return;
        float value = hardest.SuspensionPosDiff * hardest.WheelCollider.suspensionDistance * 10f;
        if (!Knock(value, HighSuspensionForce, HighSuspensionClip) && !Knock(value, MediumSuspensionForce, MediumSuspensionClip))
            Knock(value, LowSuspensionForce, LowSuspensionClip);
    }

    private void StartWheelSounds(AudioSource reference)
    {
        reference.volume = 0f;
        if (reference.clip is { } clip)
        {
            var entry = GroundSounds.Find(ground => ReferenceEquals(ground.IdleGroundClip, clip));
            if (entry is not null)
            {
                entry.Source = reference;
                Register(entry.GroundType, entry);
            }
        }
        else
        {
            reference.Stop();
        }
        UpdateAction += UpdateWheels;
    }

    /// <summary>
    /// A new source for a ground type met for the first time, serving the list's entry for it or else its first
    /// entry; none when the list is empty.
    /// </summary>
    private GroundSound? RegisterGround(GroundType groundType)
    {
        if (!WheelsEffectSourceRef.Alive())
            return null;
        var entry = GroundSounds.Find(ground => ground.GroundType == groundType) ?? (GroundSounds.Count > 0 ? GroundSounds[0] : null);
        if (entry is null)
            return null;
        var source = AddSourceLike(WheelsEffectSourceRef, null);
        source.Stop();
        source.volume = 0f;
        entry.Source = source;
        Register(groundType, entry);
        return entry;
    }

    private void Register(GroundType groundType, GroundSound entry)
    {
        WheelSounds[groundType] = entry;
        if (!registeredGrounds.Contains(entry))
            registeredGrounds.Add(entry);
    }

    private static void UpdateGround(GroundSound entry, float speedFactor, float glide)
    {
        var source = entry.Source;
        if (!source.Alive())
            return;
        bool skids = entry.Slip >= SkidSlip;
        var clip = skids ? entry.SlipGroundClip : entry.IdleGroundClip;
        float target = skids ? Mathf.Clamp01(entry.Slip - 0.5f) : speedFactor;
        if (clip is not null && !ReferenceEquals(source.clip, clip))
            source.clip = clip;
        if (speedFactor == 0f || entry.WheelsCount == 0 || clip is null)
            target = 0f;
        float volume = source.volume + (target - source.volume) * glide;
        source.volume = volume;
        source.pitch = 0.7f + 0.5f * Mathf.Clamp01(volume);
        entry.Slip = 0f;
        entry.WheelsCount = 0;
        if (Mathf.Approximately(volume, 0f))
            StopIfPlaying(source);
        else
            PlayIfIdle(source);
    }

    /// <summary>
    /// Plays a knock tier when <paramref name="value"/> reaches its threshold and its clip is set, unless the clip
    /// played within <see cref="MinTimeBetweenSuspensionSounds"/>. True when the tier applied, played or not.
    /// </summary>
    private bool Knock(float value, float threshold, AudioClip? clip)
    {
        if (clip is null || value < threshold)
            return false;
        float now = Time.timeSinceLevelLoad;
        if (LastPlaySoundTime.TryGetValue(clip, out float last) && last >= now - MinTimeBetweenSuspensionSounds)
            return true;
        if (IsActive(OtherEffectsSource))
            OtherEffectsSource.PlayOneShot(clip, Mathf.Clamp01(value + 0.4f));
        LastPlaySoundTime[clip] = now;
        return true;
    }
}
