/*
 * Measures how volumes and pitch set on the mixer reach the sources. A source's level is its own
 * volume times its group's volume times the master volume, and the tests compare rendered RMS with
 * that product. PitchScale is checked by counting zero crossings, and copied settings by reading
 * the properties back.
 */
namespace Vantor.Tests.Audio;

/// <summary>The player's master and group volumes, and a pitch that follows the game's time scale.</summary>
public sealed class MixGroupTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 0.25f, 1f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.8f, 0.5f, 0.6f)]
    public void Each_group_follows_its_own_volume_and_the_master_volume_scales_both(float master, float effects, float engine)
    {
        using var scene = new AudioScene();
        var effect = scene.AddSource(AudioScene.Sine(440f), volume: 0.4f);
        var motor = scene.AddSource(AudioScene.Sine(440f), volume: 0.4f);
        // The other source keeps its default group, and the expected values below require that to
        // be Effects.
        motor.group = AudioGroup.Engine;
        effect.loop = motor.loop = true;
        scene.Mixer.MasterVolume = master;
        scene.Mixer.SetGroupVolume(AudioGroup.Effects, effects);
        scene.Mixer.SetGroupVolume(AudioGroup.Engine, engine);

        effect.Play();
        var effectsOnly = Signal.Rms(scene.Render(0.2f));
        effect.Stop();
        // Both sources play the same tone, so the effect's fade must be over before the motor is
        // measured alone.
        scene.Render(StopFade.Seconds);
        motor.Play();
        var engineOnly = Signal.Rms(scene.Render(0.2f));

        // About 0.283. In the last row the effect should measure 0.283 * 0.8 * 0.5 = 0.113 and the
        // motor 0.283 * 0.8 * 0.6 = 0.136.
        var full = 0.4f / MathF.Sqrt(2f);
        Assert.Equal(full * master * effects, effectsOnly, 0.003f);
        Assert.Equal(full * master * engine, engineOnly, 0.003f);
    }

    [Fact]
    public void Volumes_that_are_no_number_are_refused_and_others_are_clamped()
    {
        using var scene = new AudioScene();
        scene.Mixer.SetGroupVolume(AudioGroup.Engine, 0.3f);

        scene.Mixer.SetGroupVolume(AudioGroup.Engine, float.NaN);
        scene.Mixer.MasterVolume = 4f;

        // The refused NaN leaves the earlier 0.3 in place, while the 4 is taken and clamped to 1.
        Assert.Equal(0.3f, scene.Mixer.GetGroupVolume(AudioGroup.Engine));
        Assert.Equal(1f, scene.Mixer.MasterVolume);
        Assert.Contains(scene.Log.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains("Engine volume NaN"));
    }

    [Fact]
    public void The_pitch_scale_slows_game_sounds_but_not_those_that_play_through_a_pause()
    {
        using var scene = new AudioScene();
        var game = scene.AddSource(AudioScene.Sine(440f, 2f), volume: 0.4f);
        var menu = scene.AddSource(AudioScene.Sine(880f, 2f), volume: 0.4f);
        menu.ignoreListenerPause = true;

        // Set once for both sources: the game sound drops to 440 * 0.5 = 220 Hz, and the menu
        // sound stays at 880 Hz because it ignores the listener pause.
        scene.Mixer.PitchScale = 0.5f;
        game.Play();
        var slowed = scene.Render(0.5f);
        game.Stop();
        menu.Play();
        var menuSound = scene.Render(0.5f);

        Assert.Equal(220f, Signal.ZeroCrossingFrequency(slowed, Signal.Left, AudioScene.Rate), 2f);
        Assert.Equal(880f, Signal.ZeroCrossingFrequency(menuSound, Signal.Left, AudioScene.Rate), 3f);
    }

    [Fact]
    public void A_source_copies_how_another_is_heard_but_keeps_its_own_clip_and_level()
    {
        using var scene = new AudioScene();
        var model = scene.AddSource(AudioScene.Sine(), spatialBlend: 0.7f, volume: 0.2f);
        model.minDistance = 8f;
        model.maxDistance = 300f;
        model.rolloffMode = AudioRolloffMode.Linear;
        model.loop = true;
        model.group = AudioGroup.Engine;
        // Clip and volume differ from the model's, so copying either by mistake would show in the
        // last check.
        var copy = scene.AddSource(AudioScene.Sine(330f), volume: 0.9f);

        copy.CopySpatialSettings(model);

        // Loop and group are copied too, although the method's name speaks only of spatial
        // settings.
        Assert.Equal((0.7f, 8f, 300f, AudioRolloffMode.Linear, true, AudioGroup.Engine), (copy.spatialBlend, copy.minDistance, copy.maxDistance, copy.rolloffMode, copy.loop, copy.group));
        Assert.Equal((0.9f, "sine 330"), (copy.volume, copy.clip!.name));
    }
}
