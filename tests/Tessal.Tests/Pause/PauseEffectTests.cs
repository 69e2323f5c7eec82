/*
 * Publishes events that pause and resume, and compares the state of Time, AudioListener and
 * EventSystem during and after the pause. The template keeps buffers for the time scale, the
 * volume and the audio pause flag; VantorEngineTimeScale and VantorEngineAudio change them through
 * the aggregator, and a resume writes them back to the engine. Tests that must set engine values
 * before the template is connected build the runtime and aggregator themselves, because a PauseRig
 * comes with its template already connected.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Pause;

/// <summary>What the default pause does to the engine, and how held-back requests land on resume.</summary>
public sealed class PauseEffectTests
{
    [Fact]
    public void A_pause_stops_time_and_sound_and_the_resume_restores_them()
    {
        using var rig = new PauseRig();

        rig.Publish(AdsMasterEvent.interstitialBegin);
        // The tuple copies the values during the pause, because the close on the next line changes
        // them.
        var paused = (Time.timeScale, AudioListener.volume, AudioListener.pause);
        rig.Publish(AdsMasterEvent.interstitialClose);

        Assert.Equal((0f, 0f, true), paused);
        Assert.Equal((1f, 1f, false), (Time.timeScale, AudioListener.volume, AudioListener.pause));
    }

    [Fact]
    public void The_game_stays_stopped_while_it_is_stepped_during_a_pause()
    {
        using var rig = new PauseRig();
        rig.Publish(AdsMasterEvent.rewardedBegin);

        rig.Runtime.RunFor(1f);

        // No frame ran before the pause, so scaled time is still exactly zero while unscaled time
        // has moved on. The bound just below one second leaves room for the summing of frame
        // times.
        Assert.Equal(0f, Time.time);
        Assert.True(Time.unscaledTime > 0.9f);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void A_time_scale_request_applies_at_once_when_running_and_on_resume_when_paused(bool duringAdvert, float scaleRightAfterRequest)
    {
        using var rig = new PauseRig();
        var timeScale = new VantorEngineTimeScale(rig.Aggregator);
        if (duringAdvert)
            rig.Publish(AdsMasterEvent.interstitialBegin);

        timeScale.Scale = 0.5f;
        var afterRequest = Time.timeScale;
        // Without an advert this close removes a source that was not there and leaves the scale at
        // 0.5; with one it ends the pause, and the held-back 0.5 replaces 0.
        rig.Publish(AdsMasterEvent.interstitialClose);

        Assert.Equal(scaleRightAfterRequest, afterRequest);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal(0.5f, timeScale.Scale);
        Assert.Contains("VantorEngineTimeScale: Time scale set to 0.5.", rig.Log.Lines(LogType.Log));
    }

    [Fact]
    public void An_audio_request_during_a_pause_is_applied_on_resume_with_the_buffered_pause_flag()
    {
        using var rig = new PauseRig();
        var audio = new VantorEngineAudio(rig.Aggregator);
        rig.Publish(new PauseSharedEvent(EventSource.ApplicationPause, true));

        audio.Volume = 0.3f;
        audio.Pause = true;
        // The flag is requested on and then off while the listener stays paused. The last value
        // wins at the resume, yet both requests get their log line.
        audio.Pause = false;
        var whilePaused = (AudioListener.volume, AudioListener.pause);
        rig.Publish(new PauseSharedEvent(EventSource.ApplicationPause, false));

        Assert.Equal((0f, true), whilePaused);
        Assert.Equal((0.3f, false), (AudioListener.volume, AudioListener.pause));
        Assert.Equal(
            ["VantorEngineAudio: Audio volume set to 0.3.", "VantorEngineAudio: Audio pause set to True.", "VantorEngineAudio: Audio pause set to False."],
            rig.Log.Lines(LogType.Log).Where(line => line.StartsWith("VantorEngineAudio", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_audio_request_without_a_pause_reaches_the_listener_at_once()
    {
        using var rig = new PauseRig();
        var audio = new VantorEngineAudio(rig.Aggregator);

        audio.Pause = true;
        audio.Volume = 0.4f;

        Assert.Equal((0.4f, true), (AudioListener.volume, AudioListener.pause));
    }

    [Fact]
    public void Resume_restores_the_buffers_not_changes_made_directly_on_the_engine()
    {
        using var rig = new PauseRig();
        // These writes bypass the aggregator, so the buffers still hold 1 and 1, and the resume
        // overwrites 2 and 0.7 with them.
        Time.timeScale = 2f;
        AudioListener.volume = 0.7f;

        rig.Publish(AdsMasterEvent.interstitialBegin);
        rig.Publish(AdsMasterEvent.interstitialClose);

        Assert.Equal((1f, 1f), (Time.timeScale, AudioListener.volume));
    }

    [Fact]
    public void The_buffers_start_from_the_listener_as_it_was_when_the_template_was_connected()
    {
        using var runtime = SdkRuntime.Create(out _);
        // Must be set before Initialize, which reads the listener into the buffers. As the
        // buffered pause flag is true, the resume leaves the sound paused.
        AudioListener.volume = 0.8f;
        AudioListener.pause = true;
        var aggregator = new EventAggregator();
        new DefaultPauseTemplate().Initialize(aggregator);

        aggregator.Publish(new PauseSharedEvent(EventSource.ExternalPause, true));
        aggregator.Publish(new PauseSharedEvent(EventSource.ExternalPause, false));

        Assert.Equal((0.8f, true), (AudioListener.volume, AudioListener.pause));
    }

    [Fact]
    public void Widget_input_is_switched_off_during_a_pause_and_each_dispatcher_gets_its_own_flag_back()
    {
        using var rig = new PauseRig();
        var enabled = new GameObject("ui").AddComponent<EventSystem>();
        var disabled = new GameObject("menu ui").AddComponent<EventSystem>();
        // Already off before the pause, so a resume that simply enabled what it finds would
        // wrongly turn it on.
        disabled.enabled = false;
        var inactiveObject = new GameObject("hidden ui");
        var onInactive = inactiveObject.AddComponent<EventSystem>();
        // Deactivated with its component's own flag still on, which shows that the pause also
        // reaches dispatchers on inactive objects.
        inactiveObject.SetActive(false);

        rig.Publish(AdsMasterEvent.interstitialBegin);
        var duringPause = (enabled.enabled, disabled.enabled, onInactive.enabled);
        var createdDuringPause = new GameObject("late ui").AddComponent<EventSystem>();
        rig.Publish(AdsMasterEvent.interstitialClose);

        Assert.Equal((false, false, false), duringPause);
        Assert.Equal((true, false, true, true), (enabled.enabled, disabled.enabled, onInactive.enabled, createdDuringPause.enabled));
    }

    [Fact]
    public void The_time_and_audio_modules_start_from_the_engine_state()
    {
        using var runtime = SdkRuntime.Create(out _);
        Time.timeScale = 0.7f;
        AudioListener.volume = 0.6f;
        AudioListener.pause = true;
        var aggregator = new EventAggregator();

        // Constructed after the engine values are set, since the modules take their starting
        // values from the engine at that point. No template is connected here.
        var timeScale = new VantorEngineTimeScale(aggregator);
        var audio = new VantorEngineAudio(aggregator);

        Assert.Equal((0.7f, 0.6f, true), (timeScale.Scale, audio.Volume, audio.Pause));
    }

    [Fact]
    public void The_date_is_the_device_clock_and_no_holiday()
    {
        var dateTime = new VantorEngineDateTime();

        // A minute either way allows for the time that passes between the separate readings of the
        // clock.
        Assert.InRange(dateTime.CurrentDate, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
        Assert.Equal(DateTimeKind.Local, dateTime.CurrentDate.Kind);
        Assert.Equal(HolidayType.None, dateTime.CurrentHoliday);
    }
}
