using Vantor;

namespace Rampwreck.Vehicles;

public partial class CarSFX
{
    /// <summary>A loop fades in over this much of the revolution scale below its band.</summary>
    private const float FadeInWidth = 0.2f;

    /// <summary>A loop fades out over this much of the revolution scale above its band.</summary>
    private const float FadeOutWidth = 0.3f;

    /// <summary>Each frame: the engine loops' pitch follows the revolutions and the loops cross-fade by band.</summary>
    public void UpdateEngine()
    {
        if (Car is null)
            return;
        if (Car.EngineIsOn)
            FollowRevolutions(RevolutionRatio);
        else
            WindDown(MinEnginePitch * Mathf.Clamp01(Car.MinRPM > 0f ? Car.EngineRPM / Car.MinRPM : 0f));
    }

    private void StartEngineLoops(AudioSource reference)
    {
        var clips = new List<AudioClip>(3);
        foreach (var clip in new[] { LowEngineClip, MediumEngineClip, HighEngineClip })
        {
            if (clip is not null)
                clips.Add(clip);
        }
        EngineSourcesRanges = clips.Count switch
        {
            3 => [0.3f, 0.6f, 1f],
            2 => [0.3f, 1f],
            _ => EngineSourcesRanges,
        };
        bool referenceServes = false;
        for (var i = 0; i < clips.Count; i++)
        {
            AudioSource source;
            if (ReferenceEquals(reference.clip, clips[i]))
            {
                source = reference;
                reference.transform.SetAsLastSibling();
                referenceServes = true;
            }
            else
            {
                source = CopyEngineSource(reference, clips[i]);
                source.Play();
            }
            source.gameObject.name = string.Format(EngineSourceNameFormat, i);
            EngineSources.Add(source);
        }
        if (clips.Count > 0 && !referenceServes)
            Destroy(reference);
        if (!Car!.EngineIsOn)
        {
            if (EngineSources.Count > 0)
            {
                foreach (var source in EngineSources)
                    source.pitch = 0f;
            }
            else
            {
                reference.pitch = 0f;
            }
        }
        UpdateAction += UpdateEngine;
    }

    /// <summary>A copy of the reference's object under the same parent, with the reference's settings and another clip.</summary>
    private static AudioSource CopyEngineSource(AudioSource reference, AudioClip clip)
    {
        var copy = new GameObject(reference.gameObject.name);
        var from = reference.transform;
        copy.transform.SetParent(from.parent, false);
        copy.transform.localPosition = from.localPosition;
        copy.transform.localRotation = from.localRotation;
        var source = copy.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.CopySpatialSettings(reference);
        source.volume = reference.volume;
        source.pitch = reference.pitch;
        source.mute = reference.mute;
        source.clip = clip;
        return source;
    }

    private void FollowRevolutions(float ratio)
    {
        float pitch = MinEnginePitch + (MaxEnginePitch - MinEnginePitch) * ratio;
        if (EngineSources.Count == 0)
        {
            if (IsActive(EngineSourceRef))
                EngineSourceRef.pitch = pitch;
            return;
        }
        // A single loop has nothing to cross-fade with and keeps the pitch it has.
        if (EngineSources.Count == 1)
            return;
        for (var i = 0; i < EngineSources.Count; i++)
        {
            var source = EngineSources[i];
            source.pitch = pitch;
            source.volume = BandVolume(i, ratio);
            if (source.volume <= 0f)
                StopIfPlaying(source);
            else
                PlayIfIdle(source);
        }
    }

    private float BandVolume(int index, float ratio)
    {
        var ranges = EngineSourcesRanges;
        if (index > 0 && ratio < ranges[index - 1])
            return Mathf.Clamp01((ratio - (ranges[index - 1] - FadeInWidth)) / FadeInWidth);
        if (index < ranges.Length && ratio > ranges[index])
            return Mathf.Clamp01((ranges[index] + FadeOutWidth - ratio) / FadeOutWidth);
        return 1f;
    }

    /// <summary>The engine is off: the loop glides down toward <paramref name="target"/> at one pitch unit per second.</summary>
    private void WindDown(float target)
    {
        float glide = Time.deltaTime;
        if (EngineSources.Count == 0)
        {
            if (IsActive(EngineSourceRef))
                EngineSourceRef.pitch = Mathf.MoveTowards(EngineSourceRef.pitch, target, glide);
            return;
        }
        if (EngineSources.Count == 1)
            return;
        EngineSources[0].pitch = Mathf.MoveTowards(EngineSources[0].pitch, target, glide);
        for (var i = 1; i < EngineSources.Count; i++)
        {
            EngineSources[i].pitch = target;
            StopIfPlaying(EngineSources[i]);
        }
    }
}
