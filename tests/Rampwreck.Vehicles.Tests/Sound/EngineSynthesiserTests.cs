/*
 * Renders EngineSynthesiser through a Runtime and measures the captured signal. Each test creates
 * a listener and an engine, sets revolutions and throttle, then steps the runtime. Two tests go
 * through Run, which pairs each 0.02 s step with an equally long feed, so positions in
 * output.Stereo match simulated seconds. The allocation test mixes into its own reused buffer
 * instead.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>The engine synthesiser fires cylinders × rpm / 120 times a second: that is the pitch heard, slowed with the time scale.</summary>
public sealed class EngineSynthesiserTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
    private readonly CapturingAudioOutput output = new();

    [Theory]
    [InlineData(4, 1500f, false, 1f)]
    [InlineData(4, 3000f, true, 1f)]
    [InlineData(4, 6000f, true, 1f)]
    [InlineData(6, 2400f, true, 1f)]
    [InlineData(8, 3000f, false, 1f)]
    [InlineData(4, 3000f, true, 0.5f)]
    public void The_sound_repeats_at_the_firing_period_of_its_revolutions(int cylinders, float rpm, bool throttle, float timeScale)
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var engine = new GameObject("Engine").AddComponent<EngineSynthesiser>();
        engine.Cylinders = cylinders;
        engine.EngineRPM = rpm;
        engine.ThrottlePressed = throttle;
        runtime.Audio.PitchScale = timeScale;

        Run(0.6f);

        // Four cylinders at 3000 rpm give 120 / 12000 = 0.01 s, and half time scale stretches that
        // to 0.02 s. Searching from 0.7 to 1.4 periods keeps out half and double the period, where
        // a repeating signal might also match.
        float firingPeriod = 120f / (cylinders * rpm) / timeScale;
        float heard = MixSignal.Period(output.Stereo, 0.3f, 0.6f, 0.7f * firingPeriod, 1.4f * firingPeriod);
        Assert.Equal(firingPeriod, heard, firingPeriod * 0.02f);
        Assert.InRange(MixSignal.Rms(output.Stereo, 0.3f, 0.6f), 0.01f, 0.5f);
        Assert.True(MixSignal.Peak(output.Stereo) < 0.9f);
    }

    [Fact]
    public void Full_throttle_is_louder_than_a_released_one_and_a_stopped_engine_is_silent()
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var engine = new GameObject("Engine").AddComponent<EngineSynthesiser>();
        engine.EngineRPM = 4000f;

        // Each half second holds one state: released, pressed, then stopped. The windows measured
        // below begin at least 0.25 s into their state, which leaves the transitions out.
        Run(0.5f);
        engine.ThrottlePressed = true;
        Run(0.5f);
        engine.EngineRPM = 0f;
        Run(0.5f);

        float released = MixSignal.Rms(output.Stereo, 0.25f, 0.5f);
        float pressed = MixSignal.Rms(output.Stereo, 0.75f, 1f);
        Assert.True(pressed > 1.6f * released, $"released {released}, pressed {pressed}");
        Assert.True(MixSignal.Rms(output.Stereo, 1.3f, 1.5f) < 0.001f);
    }

    [Fact]
    public void Streaming_the_synthesiser_allocates_nothing_per_frame_or_buffer()
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var engine = new GameObject("Engine").AddComponent<EngineSynthesiser>();
        engine.ThrottlePressed = true;
        engine.OffLoadMode = EngineOffLoadMode.Simulated;
        var buffer = new float[2 * 1024];
        void Frame()
        {
            // The remainder is taken before the multiplication, so revolutions climb from 1000 to
            // 5900 in steps of 100 and start over after 50 frames.
            engine.EngineRPM = 1000f + runtime.Clock.frameCount % 50 * 100f;
            engine.ThrottlePressed = runtime.Clock.frameCount % 20 < 10;
            runtime.Step(1f / 60f);
            runtime.Audio.Mix(buffer, 735);
        }
        // Two sweeps of revolutions and five throttle cycles run first, so that one-time
        // allocations fall outside the measured 200 frames.
        for (var i = 0; i < 100; i++)
            Frame();

        Assert.Equal(0, Allocations.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 200; i++)
                Frame();
        }));
    }

    public void Dispose() => runtime.Dispose();

    private void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / 0.02f); i++)
        {
            runtime.Step(0.02f);
            output.Feed(runtime.Audio, 0.02f);
        }
    }
}
