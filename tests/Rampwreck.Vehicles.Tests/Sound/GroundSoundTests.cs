using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>Rolling wheels play their ground's rolling sound at a level that grows with speed; locked, slipping wheels play its skid instead.</summary>
public sealed class GroundSoundTests
{
    private const float Speed = 15f;

    [Theory]
    [InlineData(GroundType.Asphalt)]
    [InlineData(GroundType.Ground)]
    [InlineData(GroundType.Sand)]
    [InlineData(GroundType.Gravel)]
    [InlineData(GroundType.Dirt)]
    [InlineData(GroundType.Desert)]
    public void A_car_rolls_with_its_grounds_rolling_sound_and_skids_with_its_skid_above_the_slip_threshold(GroundType ground)
    {
        using var scene = new SoundScene(ground);
        scene.SpawnCar(speed: Speed);
        var sound = scene.Sound;
        foreach (var entry in sound.GroundSounds)
        {
            entry.IdleGroundClip = SoundScene.Tone(RollingHz(entry.GroundType));
            entry.SlipGroundClip = SoundScene.Tone(SkidHz(entry.GroundType));
        }
        sound.WheelsEffectSourceRef!.clip = sound.GroundSounds.Single(entry => entry.GroundType == GroundType.Asphalt).IdleGroundClip;
        sound.CollisionEvents = [];
        sound.LowSuspensionClip = sound.MediumSuspensionClip = sound.HighSuspensionClip = null;
        scene.Mute(AudioGroup.Engine);
        var slips = new List<(float Time, float Slip, float Speed)>();
        void Record() => slips.Add((scene.Time, scene.Car.Wheels.Max(wheel => wheel.SlipNormalized), scene.Car.CurrentSpeed));

        scene.Run(1f, Record);
        // The hand brake alone holds the rear wheels on asphalt at their grip's peak; turning as well throws the car into a slide.
        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;
        scene.Run(1.5f, Record);

        var rolling = slips.Where(sample => sample.Time is > 0.6f and < 1f).ToList();
        Assert.All(rolling, sample => Assert.True(sample.Slip < 0.9f, $"slip {sample.Slip} while rolling"));
        float rollingLevel = rolling.Average(sample => sample.Speed) / 30f;
        Assert.Equal(rollingLevel, scene.ToneAmplitude(0.7f, 0.95f, RollingHz(ground) * Pitch(rollingLevel)), 0.1f);
        Assert.True(scene.ToneAmplitude(0.7f, 0.95f, SkidHz(ground)) < 0.02f, "a skid while rolling");

        // A stretch where the wheels have slipped for a while, so the level has had time to glide up.
        var skidding = slips.Where(sample => sample.Time > 1.4f && slips.Where(earlier => earlier.Time > sample.Time - 0.35f && earlier.Time <= sample.Time).All(earlier => earlier.Slip >= 0.9f)).ToList();
        Assert.True(skidding.Count >= 3, $"the wheels never slipped for long: {string.Join(", ", slips.Select(sample => sample.Slip.ToString("0.00")))}");
        float from = skidding[0].Time, to = from + 0.1f;
        var (_, skid) = MixSignal.StrongestNear(scene.Output, from, to, SkidHz(ground), 0.3f);
        Assert.True(skid > 0.15f, $"skid level {skid}");
        Assert.True(MixSignal.StrongestNear(scene.Output, from, to, RollingHz(ground), 0.3f).Amplitude < 0.03f, "still rolling while skidding");
    }

    /// <summary>The rolling and skid pitch: 0.7 silent, 1.2 at full volume.</summary>
    private static float Pitch(float volume) => 0.7f + 0.5f * Math.Clamp(volume, 0f, 1f);

    private static float RollingHz(GroundType ground) => 300f + 40f * (int)ground;

    private static float SkidHz(GroundType ground) => 1200f + 90f * (int)ground;
}
