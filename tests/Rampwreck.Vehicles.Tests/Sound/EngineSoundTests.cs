using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>
/// The car sound's engine loops, stood in for by tones: driven through first gear at full throttle, each loop is
/// heard at the pitch the revolutions give it and at the volume of its band, cross-fading from low to high.
/// </summary>
public sealed class EngineSoundTests
{
    private static readonly float[] LoopTones = [200f, 500f, 1100f];

    /// <summary>Two loops sound at once while they cross-fade: together well below the mixer's soft clipping.</summary>
    private const float ToneLevel = 0.3f;

    [Fact]
    public void Each_engine_loop_follows_the_revolutions_in_pitch_and_its_band_in_volume()
    {
        using var scene = new SoundScene();
        var car = scene.SpawnCar(synthesised: false);
        var sound = scene.Sound;
        var tones = LoopTones.Select(hz => SoundScene.Tone(hz, level: ToneLevel)).ToArray();
        (sound.LowEngineClip, sound.MediumEngineClip, sound.HighEngineClip) = (tones[0], tones[1], tones[2]);
        sound.EngineSourceRef!.clip = tones[0];
        scene.Mute(AudioGroup.Effects);
        scene.Control.Acceleration = 1f;
        var frames = new List<(float Time, float Ratio, bool Shifting)>();

        scene.Run(4.5f, () => frames.Add((scene.Time, (car.EngineRPM - car.MinRPM) / (car.MaxRPM - car.MinRPM), car.InChangeGear)));

        var checkedRatios = new List<float>();
        for (var k = 5; k < frames.Count; k += 3)
        {
            var (time, ratio, shifting) = frames[k];
            float previous = frames[k - 1].Ratio;
            if (shifting || MathF.Abs(ratio - previous) > 0.02f)
                continue;
            float pitch = sound.MinEnginePitch + (sound.MaxEnginePitch - sound.MinEnginePitch) * (ratio + previous) / 2f;
            for (var loop = 0; loop < LoopTones.Length; loop++)
            {
                float heard = scene.ToneAmplitude(time - 0.04f, time, LoopTones[loop] * pitch) / ToneLevel;
                Assert.True(MathF.Abs(Band(loop, ratio) - heard) < 0.15f,
                    $"loop {loop} at revolution ratio {ratio:0.00}: heard {heard:0.00}, its band gives {Band(loop, ratio):0.00}");
            }
            checkedRatios.Add(ratio);
        }
        Assert.True(checkedRatios.Min() < 0.1f && checkedRatios.Max() > 0.8f, $"ratios {checkedRatios.Min()} to {checkedRatios.Max()}");
    }

    [Theory]
    [InlineData(0.1f, 1f, 0f)]
    [InlineData(0.2f, 1f, 0.5f)]
    [InlineData(0.3f, 1f, 1f)]
    [InlineData(0.45f, 0.5f, 1f)]
    [InlineData(0.6f, 0f, 1f)]
    public void Two_loops_share_the_revolutions_at_three_tenths(float ratio, float low, float high)
    {
        using var scene = new SoundScene();
        var car = scene.SpawnCar(synthesised: false);
        var sound = scene.Sound;
        sound.MediumEngineClip = null;
        scene.Run(0.1f);

        car.EngineRPM = car.MinRPM + ratio * (car.MaxRPM - car.MinRPM);
        sound.UpdateEngine();

        Assert.Equal([0.3f, 1f], sound.EngineSourcesRanges);
        Assert.Equal(low, sound.EngineSources[0].volume, 3);
        Assert.Equal(high, sound.EngineSources[1].volume, 3);
        Assert.Equal(0.5f + ratio, sound.EngineSources[1].pitch, 3);
    }

    /// <summary>The volume of loop <paramref name="loop"/> of three with bands ending at 0.3, 0.6 and 1.</summary>
    private static float Band(int loop, float ratio) => loop switch
    {
        0 => Math.Clamp((0.6f - ratio) / 0.3f, 0f, 1f),
        1 => ratio < 0.3f ? Math.Clamp((ratio - 0.1f) / 0.2f, 0f, 1f) : Math.Clamp((0.9f - ratio) / 0.3f, 0f, 1f),
        _ => Math.Clamp((ratio - 0.4f) / 0.2f, 0f, 1f),
    };
}
