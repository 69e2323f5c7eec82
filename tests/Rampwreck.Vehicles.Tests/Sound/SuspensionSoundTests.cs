/*
 * Spawns a car at a chosen time and height, gives the three suspension clips short tones and
 * listens for the loudest of them. While the scene runs, the largest compression step among the
 * wheels marks the landing, which ties the sound to the level's clock.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>
/// A car dropped onto its wheels knocks its suspension, but not in the first half second after the level loaded, while
/// the cars of the level settle onto their springs.
/// </summary>
public sealed class SuspensionSoundTests : IDisposable
{
    private static readonly float[] KnockTones = [600f, 750f, 900f];

    private readonly SoundScene scene = new();

    /// <summary>
    /// A 0.4 m fall takes about 0.29 s under 9.81 m/s² gravity. Spawned at 0 the car lands inside
    /// the quiet half second; spawned at 1 it lands near 1.29 s and knocks.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f, false)]
    [InlineData(1f, 0.4f, true)]
    [InlineData(0f, 0f, false)]
    public void A_landing_knocks_only_after_the_first_half_second_of_the_level(float spawnAt, float dropHeight, bool knocks)
    {
        scene.Run(spawnAt);
        scene.SpawnCar(new Vector3(0f, dropHeight, 0f));
        var sound = scene.Sound;
        sound.LowSuspensionClip = SoundScene.Tone(KnockTones[0], 0.05f);
        sound.MediumSuspensionClip = SoundScene.Tone(KnockTones[1], 0.05f);
        sound.HighSuspensionClip = SoundScene.Tone(KnockTones[2], 0.05f);
        sound.WheelsEffectSourceRef = null;
        sound.CollisionEvents = [];
        scene.Mute(AudioGroup.Engine);
        float hardest = 0f;
        float landed = -1f;

        scene.Run(1.5f, () =>
        {
            float diff = scene.Car.Wheels.Max(wheel => wheel.SuspensionPosDiff);
            if (diff > hardest)
                (hardest, landed) = (diff, scene.Time);
        });

        float loudest = 0f;
        for (var t = spawnAt; t < scene.Time; t += 0.05f)
            loudest = MathF.Max(loudest, KnockTones.Max(hz => scene.ToneAmplitude(t, t + 0.05f, hz)));
        // The comparison binds tighter than the equality, so this reads knocks == (loudest > 0.2).
        Assert.True(knocks == loudest > 0.2f, $"loudest knock {loudest}, hardest compression step {hardest} at {landed} s");
        if (knocks)
            Assert.InRange(landed - spawnAt, 0.2f, 0.5f);
    }

    public void Dispose() => scene.Dispose();
}
