/*
 * Plays an idling car in a full player scene and checks the captured mix before and after a global
 * change. One test raises and clears a pause through the SDK template, the other lowers the time
 * scale through the scene controller. Windows start shortly after each switch.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>What the game does to all its sound at once: the SDK's pause silences it, the time scale slows it.</summary>
public sealed class SoundControlTests
{
    [Fact]
    public void The_sdks_pause_silences_every_sound_and_its_end_brings_them_back()
    {
        using var scene = new PlayerScene();
        var pause = new DefaultPauseTemplate();
        pause.Initialize(new EventAggregator());
        scene.Run(1f);

        pause.Register(EventSource.ApplicationFocus, true);
        scene.Run(0.5f);
        pause.Register(EventSource.ApplicationFocus, false);
        scene.Run(0.5f);

        var heard = scene.Sound.Stereo;
        Assert.True(MixSignal.Rms(heard, 0.5f, 1f) > 0.005f, "the idling car was not heard");
        // The pause covers 1 to 1.5 s of the recording, and silence here means exactly zero, not
        // merely quiet.
        Assert.Equal(0f, MixSignal.Rms(heard, 1.05f, 1.5f));
        Assert.True(MixSignal.Rms(heard, 1.6f, 2f) > 0.005f, "the sound did not come back");
    }

    [Fact]
    public void The_scene_controllers_time_scale_slows_the_engine_down_with_it()
    {
        using var scene = new PlayerScene();
        scene.Run(1f);
        float idlePeriod = 120f / (4f * scene.Car.MinRPM);

        scene.Controller.ChangeTimeScale(-0.5f);
        scene.Run(1f);

        Assert.Equal(0.5f, scene.Runtime.Audio.PitchScale, 3);
        var heard = scene.Sound.Stereo;
        Assert.Equal(idlePeriod, MixSignal.Period(heard, 0.4f, 1f, 0.7f * idlePeriod, 1.4f * idlePeriod), idlePeriod * 0.03f);
        // The argument -0.5 is a change, taking the scale from 1 to 0.5, so the period doubles.
        // The search starts at 1.4 idle periods, which shuts out the unslowed one.
        Assert.Equal(2f * idlePeriod, MixSignal.Period(heard, 1.4f, 2f, 1.4f * idlePeriod, 2.8f * idlePeriod), idlePeriod * 0.06f);
    }
}
