/*
 * Gives each shard kind a tone of its own frequency, so that the mixed output tells which kind
 * played and when. The constructor spawns the car, swaps the clips and lets a second pass; the
 * theory then plays two kinds a given gap apart and looks for each tone from the moment of its
 * call.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using static Rampwreck.Vehicles.VehicleSFX;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>Breaking glass plays its kind's shard sound at the glass, once for parts of one kind breaking within 0.5 s of real time.</summary>
public sealed class GlassSoundTests : IDisposable
{
    private const float EasyHz = 2000f;
    private const float MediumHz = 2600f;
    private const float HardHz = 3200f;

    private readonly SoundScene scene = new();

    public GlassSoundTests()
    {
        scene.SpawnCar();
        var sound = scene.Sound;
        sound.EasyShardsClip = SoundScene.Tone(EasyHz, 0.1f);
        sound.MediumShardsClip = SoundScene.Tone(MediumHz, 0.1f);
        sound.HardShardsClip = SoundScene.Tone(HardHz, 0.1f);
        sound.WheelsEffectSourceRef = null;
        scene.Mute(AudioGroup.Engine);
        scene.Run(1f);
    }

    /// <summary>
    /// Repeats after 0.3 and 0.44 s stay silent, while 0.52 and 0.6 s are heard. Easy followed by
    /// Hard after 0.1 s sounds because the kinds differ. The None row waits 0.2 s, longer than the
    /// 0.1 s tone, so what is left of the Hard sound cannot count as a second one.
    /// </summary>
    [Theory]
    [InlineData(GlassShardsType.Easy, GlassShardsType.Easy, 0.3f, false)]
    [InlineData(GlassShardsType.Easy, GlassShardsType.Easy, 0.6f, true)]
    [InlineData(GlassShardsType.Medium, GlassShardsType.Medium, 0.44f, false)]
    [InlineData(GlassShardsType.Hard, GlassShardsType.Hard, 0.52f, true)]
    [InlineData(GlassShardsType.Easy, GlassShardsType.Hard, 0.1f, true)]
    [InlineData(GlassShardsType.Hard, GlassShardsType.None, 0.2f, false)]
    public void Glass_of_one_kind_sounds_once_within_half_a_second_and_kinds_do_not_hold_each_other_back(
        GlassShardsType first, GlassShardsType second, float gap, bool secondHeard)
    {
        var at = scene.Car.transform.position;
        // Taken before the call, because Heard listens from exactly this moment.
        float firstTime = scene.Time;
        scene.Sound.PlayGlassShards(first, at);
        scene.Run(gap);
        float secondTime = scene.Time;
        scene.Sound.PlayGlassShards(second, at);
        scene.Run(0.3f);

        Assert.True(Heard(first, firstTime), $"the first {first} glass was not heard");
        Assert.Equal(secondHeard, Heard(second, secondTime));
    }

    public void Dispose() => scene.Dispose();

    /// <summary>Whether the kind's tone (any glass tone for <see cref="GlassShardsType.None"/>) starts at <paramref name="time"/>.</summary>
    private bool Heard(GlassShardsType kind, float time)
    {
        // None has no tone of its own, so the three are searched together: a None that played one
        // of these clips would be caught.
        float[] tones = kind switch
        {
            GlassShardsType.Easy => [EasyHz],
            GlassShardsType.Medium => [MediumHz],
            GlassShardsType.Hard => [HardHz],
            _ => [EasyHz, MediumHz, HardHz],
        };
        return tones.Any(hz => scene.ToneAmplitude(time, time + 0.08f, hz) > 0.1f);
    }
}
