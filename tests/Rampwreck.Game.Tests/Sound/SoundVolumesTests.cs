/*
 * Checks how SoundVolumes keeps the volume levels and applies them to the runtime's audio. Each
 * test case gets its own instance, with new in-memory storage and a Runtime built over it. A
 * restart is played by disposing that runtime and building another over the same storage, after
 * which Apply has to bring the levels back.
 */
using Vantor;

namespace Rampwreck.Game.Tests.Sound;

public sealed class SoundVolumesTests : IDisposable
{
    private readonly InMemoryKeyValueStorage storage = new();
    private Runtime runtime;

    public SoundVolumesTests() => runtime = NewRuntime();

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.2f, 0.6f, 0.9f)]
    public void The_levels_scale_the_mix_keep_their_headroom_and_are_back_after_a_restart(float master, float effects, float engine)
    {
        SoundVolumes.Apply();
        // Taken before the test sets any level, these volumes are the reference for the scaled
        // ones below.
        var full = (runtime.Audio.MasterVolume, runtime.Audio.GetGroupVolume(AudioGroup.Effects), runtime.Audio.GetGroupVolume(AudioGroup.Engine));

        SoundVolumes.MasterVolume = master;
        SoundVolumes.EffectsVolume = effects;
        SoundVolumes.EngineVolume = engine;
        runtime.Dispose();
        runtime = NewRuntime();
        SoundVolumes.Apply();

        Assert.True(full.Item1 < 1f && full.Item2 < 1f && full.Item3 < 1f, "no headroom under full levels");
        Assert.Equal((master, effects, engine), (SoundVolumes.MasterVolume, SoundVolumes.EffectsVolume, SoundVolumes.EngineVolume));
        Assert.Equal(full.Item1 * master, runtime.Audio.MasterVolume, 4);
        Assert.Equal(full.Item2 * effects, runtime.Audio.GetGroupVolume(AudioGroup.Effects), 4);
        // A group scales by its own level alone: in the last case the engine group is expected at
        // 0.9 of its full volume, not at 0.2 * 0.9.
        Assert.Equal(full.Item3 * engine, runtime.Audio.GetGroupVolume(AudioGroup.Engine), 4);
        Assert.Equal(master, PlayerPrefs.GetFloat(SoundVolumes.MasterVolumeKey));
    }

    [Fact]
    public void Levels_outside_zero_to_one_are_clamped_a_stored_non_number_reads_full_and_muting_leaves_them_alone()
    {
        SoundVolumes.EngineVolume = 3f;
        SoundVolumes.EffectsVolume = float.NaN;
        // Written past the SoundVolumes setter, so this tests how a bad stored value is read,
        // while the line above tests how one is refused on setting.
        PlayerPrefs.SetFloat(SoundVolumes.MasterVolumeKey, float.NaN);
        AudioListener.volume = 0f;

        Assert.Equal(1f, SoundVolumes.EngineVolume);
        Assert.Equal(SoundVolumes.DefaultVolume, SoundVolumes.EffectsVolume);
        Assert.Equal(SoundVolumes.DefaultVolume, SoundVolumes.MasterVolume);
        Assert.False(PlayerPrefs.HasKey(SoundVolumes.EffectsVolumeKey));
        Assert.True(runtime.Audio.GetGroupVolume(AudioGroup.Engine) > 0f);
    }

    public void Dispose() => runtime.Dispose();

    private Runtime NewRuntime() => new(new RuntimeOptions { Storage = storage, LogSinks = [new CapturingLogSink()] });
}
