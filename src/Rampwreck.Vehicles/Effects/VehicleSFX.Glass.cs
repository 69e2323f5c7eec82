using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

public partial class VehicleSFX
{
    /// <summary>Two glass parts of one kind breaking within this real time make one shard sound, s.</summary>
    private const float MinTimeBetweenShards = 0.5f;

    /// <summary>The glass-shard sound a breaking glass part asks for.</summary>
    public enum GlassShardsType
    {
        None = 0,
        Easy = 1,
        Medium = 2,
        Hard = 3,
    }

    /// <summary>Called by a breaking glass part: its kind's shard sound at <paramref name="position"/> (world space).</summary>
    public void PlayGlassShards(GlassShardsType shardsType, Vector3 position)
    {
        float now = Time.realtimeSinceStartup;
        switch (shardsType)
        {
            case GlassShardsType.Easy when now - EasyLastPlayTime > MinTimeBetweenShards:
                PlayShards(EasyShardsClip, position);
                EasyLastPlayTime = now;
                break;
            case GlassShardsType.Medium when now - MediumLastPlayTime > MinTimeBetweenShards:
                PlayShards(MediumShardsClip, position);
                MediumLastPlayTime = now;
                break;
            case GlassShardsType.Hard when now - HardLastPlayTime > MinTimeBetweenShards:
                PlayShards(HardShardsClip, position);
                HardLastPlayTime = now;
                break;
        }
    }

    /// <summary>A temporary emitter at the glass, heard like the vehicle's other effects.</summary>
    private void PlayShards(AudioClip? clip, Vector3 position)
    {
        if (clip is not null)
            AudioSource.PlayClipAtPoint(clip, position, 1f, OtherEffectsSource.Alive() ? OtherEffectsSource : null);
    }
}
