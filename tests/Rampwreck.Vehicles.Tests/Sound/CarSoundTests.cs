/*
 * Checks the car's sounds by listening to the mix. Each test spawns a car in the SoundScene,
 * replaces the clip in question with a pure tone, quiets the other sources and measures the
 * strength of that frequency over a time window. The last test measures memory instead, calling
 * the update methods directly.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>The car sound beside its engine loops: turbo blow-off, backfire pops and the wind of speed.</summary>
public sealed class CarSoundTests : IDisposable
{
    private readonly SoundScene scene = new();

    [Fact]
    public void Releasing_a_spooled_turbo_blows_off_once_at_its_charge_and_not_again_within_a_second()
    {
        scene.SpawnCar(turbo: true);
        var sound = scene.Sound;
        sound.TurboBlowOffClip = SoundScene.Tone(1500f, 0.1f);
        // With this source removed and the engine group muted, the 1500 Hz measured below can be
        // put down to the blow-off clip.
        sound.WheelsEffectSourceRef = null;
        scene.Mute(AudioGroup.Engine);
        scene.Control.Acceleration = 1f;
        scene.Run(2f);
        // Read while the throttle is still down, because the expected loudness is MaxBlowOffVolume
        // times the charge at release.
        float charge = scene.Car.CurrentTurbo;

        scene.Control.Acceleration = 0f;
        float released = scene.Time;
        scene.Run(0.2f);
        scene.Control.Acceleration = 1f;
        scene.Run(0.5f);
        scene.Control.Acceleration = 0f;
        // The second release comes 0.7 s after the first (0.2 + 0.5), inside the one-second pause.
        float releasedAgain = scene.Time;
        scene.Run(0.2f);

        Assert.True(charge > 0.25f, $"the turbo spooled to {charge} only");
        Assert.Equal(sound.MaxBlowOffVolume * charge, scene.ToneAmplitude(released, released + 0.08f, 1500f), 0.05f);
        Assert.True(scene.ToneAmplitude(releasedAgain, releasedAgain + 0.1f, 1500f) < 0.02f, "a second blow-off within a second");
    }

    [Fact]
    public void Backfires_pick_any_of_the_clips_but_the_last()
    {
        scene.SpawnCar();
        var sound = scene.Sound;
        // Each clip has its own frequency, so the tone that is heard tells which clip was picked.
        float[] tones = [700f, 1300f, 2100f];
        sound.BackFireClips = [.. tones.Select(hz => SoundScene.Tone(hz, 0.05f))];
        sound.WheelsEffectSourceRef = null;
        scene.Mute(AudioGroup.Engine);
        scene.Run(0.2f);
        var heard = new int[tones.Length];

        for (var pop = 0; pop < 40; pop++)
        {
            float at = scene.Time;
            sound.OnBackFire();
            // A pop gets 0.1 s for a clip of 0.05 s, so it has ended before the next window opens.
            scene.Run(0.1f);
            for (var clip = 0; clip < tones.Length; clip++)
                heard[clip] += scene.ToneAmplitude(at, at + 0.05f, tones[clip]) > 0.3f ? 1 : 0;
        }

        Assert.Equal(40, heard[0] + heard[1]);
        // The pick varies, so no exact split is expected, only that both clips come up more than
        // five times in forty.
        Assert.True(heard[0] > 5 && heard[1] > 5, $"{heard[0]} and {heard[1]}");
        Assert.Equal(0, heard[2]);
    }

    [Theory]
    [InlineData(true, 60f)]
    [InlineData(true, 40f)]
    [InlineData(false, 60f)]
    public void The_wind_rises_with_speed_for_the_players_car_only(bool player, float speed)
    {
        var car = scene.SpawnCar(speed: speed);
        car.IsPlayerVehicle = player;
        var sound = scene.Sound;
        sound.SpeedWindSource!.clip = SoundScene.Tone(400f);
        sound.WheelsEffectSourceRef = null;
        sound.CollisionEvents = [];
        scene.Mute(AudioGroup.Engine);

        scene.Run(0.3f);

        // Worked out from the speed after the run, as the car does not hold its start speed. At 60
        // the wind is (60 - 20) / 80 = 0.5 and the pitch 0.4 + 0.55 = 0.95, which moves the 400 Hz
        // tone to 380 Hz. For another car the wind is 0 and near silence is expected.
        float wind = player ? Math.Clamp((car.CurrentSpeed - 20f) / 80f, 0f, 1f) : 0f;
        Assert.Equal(player, sound.SpeedWindSource.isPlaying);
        Assert.Equal(wind, scene.ToneAmplitude(scene.Time - 0.1f, scene.Time, 400f * (0.4f + 1.1f * wind)), 0.04f);
        if (player)
        {
            Assert.Equal(wind, sound.SpeedWindSource.volume, 3);
            Assert.Equal(0.4f + 1.1f * wind, sound.SpeedWindSource.pitch, 3);
        }
    }

    [Fact]
    public void The_per_frame_sound_updates_of_a_driving_car_allocate_nothing()
    {
        var car = scene.SpawnCar(speed: 25f, turbo: true);
        car.IsPlayerVehicle = true;
        scene.Control.Acceleration = 1f;
        // A second of normal running first, so that one-time allocations at start-up are not
        // counted.
        scene.Run(1f);
        var sound = scene.Sound;

        long bytes = Allocations.BytesAllocatedBy(() =>
        {
            // Repeated 200 times so that an allocation made only now and then shows up as well.
            for (var i = 0; i < 200; i++)
            {
                sound.UpdateWheels();
                sound.UpdateFrictions();
                sound.UpdateBoost();
                sound.UpdateTurbo();
                sound.UpdateEngine();
                sound.UpdateWindEffect();
            }
        });

        Assert.Equal(0, bytes);
    }

    public void Dispose() => scene.Dispose();
}
