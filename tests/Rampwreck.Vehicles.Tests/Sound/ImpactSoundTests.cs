/*
 * Drops crates on a parked car and compares the collisions it reports with the tones heard in the
 * mix. The constructor gives each force band its own tone, quiets other sources, subscribes to the
 * car's collisions and lets it settle for a second. Tests then drop crates and read the shared
 * impacts list for time and force, which places the listening windows and predicts the volume.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>Crates dropped on a parked car's roof: each impact plays the clip of its force band once, at a volume that grows with the force.</summary>
public sealed class ImpactSoundTests : IDisposable
{
    private static readonly float[] BandTones = [500f, 700f, 900f];
    private const float Audible = 0.05f;

    private readonly SoundScene scene = new();
    private readonly List<(float Time, float Force)> impacts = [];

    public ImpactSoundTests()
    {
        var car = scene.SpawnCar();
        var sound = scene.Sound;
        // Each band keeps its force range; only its clip becomes a short tone of its own.
        sound.CollisionEvents = [.. sound.CollisionEvents.Select((band, i) => band with { AudioClip = SoundScene.Tone(BandTones[i], 0.06f) })];
        sound.WheelsEffectSourceRef = null;
        sound.FrictionEffectSourceRef = null;
        sound.LowSuspensionClip = sound.MediumSuspensionClip = sound.HighSuspensionClip = null;
        scene.Mute(AudioGroup.Engine);
        car.CollisionAction += (vehicle, collision) =>
            impacts.Add((scene.Time, collision.relativeVelocity.Length()));
        // The tests read impacts[0] as the first crate's hit, so no other collision may be
        // recorded while the car settles.
        scene.Run(1f);
    }

    [Theory]
    [InlineData(0.8f, 0)]
    [InlineData(4f, 1)]
    [InlineData(15f, 2)]
    public void A_crate_plays_the_clip_of_its_force_band_once_at_force_over_the_band_top(float height, int band)
    {
        DropCrate(height, x: 0f);
        scene.Run(2.5f);

        var (time, force) = impacts[0];
        // The expected volume is the force over the band's upper limit, held to 0–1. An open-ended
        // band has an infinite limit and would give zero, so the default divider takes its place;
        // either one is capped at 40.
        float divider = MathF.Min(float.IsPositiveInfinity(scene.Sound.CollisionEvents[band].MaxMagnitudeCollision)
            ? scene.Sound.DefaultMagnitudeDivider
            : scene.Sound.CollisionEvents[band].MaxMagnitudeCollision, 40f);
        Assert.InRange(force, scene.Sound.CollisionEvents[band].MinMagnitudeCollision, scene.Sound.CollisionEvents[band].MaxMagnitudeCollision);
        Assert.Equal(Math.Clamp(force / divider, 0f, 1f), scene.ToneAmplitude(time, time + 0.06f, BandTones[band]), 0.12f);
        for (var other = 0; other < BandTones.Length; other++)
        {
            if (other != band)
                Assert.True(scene.ToneAmplitude(time, time + 0.06f, BandTones[other]) < 0.02f, $"band {other} sounded too");
        }
        Assert.Equal(1, Plays(BandTones[band], time - 0.1f, time + 0.2f));
    }

    /// <summary>
    /// Both crates fall 1 m, so their impacts lie as far apart as their releases. At 0.16 s the
    /// 0.06 s tones leave about 0.1 s of quiet between them and count as two starts.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.16f, 2)]
    public void Two_impacts_closer_than_the_minimum_gap_sound_once(float gap, int plays)
    {
        // Centres 0.9 m apart leave 0.5 m between the 0.4 m crates, so they fall clear of each
        // other.
        DropCrate(1f, x: -0.45f);
        scene.Run(gap);
        DropCrate(1f, x: 0.45f);
        scene.Run(1.5f);

        Assert.True(impacts.Count >= 2, $"{impacts.Count} impacts");
        Assert.InRange(impacts[1].Time - impacts[0].Time, gap - 0.03f, gap + 0.03f);
        Assert.Equal(plays, Plays(BandTones[0], impacts[0].Time - 0.05f, impacts[1].Time + 0.2f));
    }

    public void Dispose() => scene.Dispose();

    /// <summary>A 20 kg crate let go <paramref name="height"/> m above the roof.</summary>
    private void DropCrate(float height, float x)
    {
        var roof = scene.Car.transform.TransformPoint(new Vector3(0f, 1.45f, 0f));
        var crate = new GameObject("Crate");
        // The extra 0.2 m is half the crate's edge, so its underside, not its centre, starts at
        // the given height.
        crate.transform.position = roof + new Vector3(x, height + 0.2f, 0f);
        crate.AddComponent<BoxCollider>().size = new Vector3(0.4f);
        crate.AddComponent<Rigidbody>().mass = 20f;
    }

    /// <summary>How many times the tone starts between two moments, read in 10 ms slices.</summary>
    private int Plays(float hz, float from, float to)
    {
        int starts = 0;
        bool sounding = false;
        // A start is a slice above the threshold after one below it. A tone already sounding in
        // the first slice counts too, so callers begin a little before the impact. Ten
        // milliseconds hold 5, 7 or 9 whole cycles of the band tones.
        for (var t = from; t < to; t += 0.01f)
        {
            bool now = scene.ToneAmplitude(t, t + 0.01f, hz) > Audible;
            if (now && !sounding)
                starts++;
            sounding = now;
        }
        return starts;
    }
}
