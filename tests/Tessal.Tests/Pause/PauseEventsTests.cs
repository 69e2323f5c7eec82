/*
 * Feeds focus and suspension notices from the runtime into VantorEnginePauseEvents, which
 * publishes them as PauseSharedEvent records. The first test uses a PauseRig to follow a notice
 * through the template down to the time scale; the others use a bare aggregator with a recording
 * subscriber, so they look at the records alone.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Pause;

/// <summary>Focus loss and suspension pause the game through the dispatcher, the aggregator and the template.</summary>
public sealed class PauseEventsTests
{
    [Fact]
    public void Losing_focus_pauses_the_game_until_focus_returns_even_when_an_advert_came_and_went_in_between()
    {
        using var rig = new PauseRig();
        using var pauseEvents = new VantorEnginePauseEvents(rig.Aggregator, new EventDispatcher());
        rig.Runtime.Step(1f / 60f);

        rig.Runtime.SetApplicationFocus(false);
        rig.Publish(AdsMasterEvent.interstitialBegin);
        rig.Publish(AdsMasterEvent.interstitialClose);
        // The focus loss is still registered, so the end of the advert must leave time stopped.
        var afterAdvert = Time.timeScale;
        rig.Runtime.SetApplicationFocus(true);

        Assert.Equal(0f, afterAdvert);
        Assert.Equal(1f, Time.timeScale);
        // The slice cuts off as many characters as the template's prefix has, so it relies on the
        // template having written these lines. The source counts run 1, 2, 1, 0.
        Assert.Equal(
            ["Pause True by ApplicationFocus, there are 1 sources.", "Pause True by Interstitial, there are 2 sources.", "Pause False by Interstitial, there are 1 sources.", "Pause False by ApplicationFocus, there are 0 sources."],
            rig.Log.Lines(LogType.Log).Select(line => line["DefaultPauseTemplate: ".Length..]));
    }

    /// <summary>
    /// The focus flag is inverted, since having focus means not being paused: focus false gives
    /// pause true. The suspend flag is passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData("focus", false, EventSource.ApplicationFocus, true)]
    [InlineData("focus", true, EventSource.ApplicationFocus, false)]
    [InlineData("suspend", true, EventSource.ApplicationPause, true)]
    [InlineData("suspend", false, EventSource.ApplicationPause, false)]
    public void Each_notice_becomes_a_pause_record_of_its_own_source(string notice, bool flag, EventSource source, bool pauseValue)
    {
        using var runtime = SdkRuntime.Create(out _);
        var aggregator = new EventAggregator();
        var records = new RecordingSubscriber<PauseSharedEvent>("records", []);
        aggregator.Subscribe(records);
        using var pauseEvents = new VantorEnginePauseEvents(aggregator, new EventDispatcher());
        runtime.Step(1f / 60f);
        // A notice other than "focus" selects the suspension call.
        Action<bool> send = notice == "focus" ? runtime.SetApplicationFocus : runtime.SetApplicationPause;

        // The engine reports changes only, so the opposite state comes first.
        send(!flag);
        records.Received.Clear();
        send(flag);

        Assert.Equal([new PauseSharedEvent(source, pauseValue)], records.Received);
    }

    [Fact]
    public void A_disposed_module_no_longer_turns_notices_into_records()
    {
        using var runtime = SdkRuntime.Create(out _);
        var aggregator = new EventAggregator();
        var records = new RecordingSubscriber<PauseSharedEvent>("records", []);
        aggregator.Subscribe(records);
        var pauseEvents = new VantorEnginePauseEvents(aggregator, new EventDispatcher());
        runtime.Step(1f / 60f);

        // Disposed by hand because disposal is what is tested; a connected module would turn the
        // two notices below into pause records.
        pauseEvents.Dispose();
        runtime.SetApplicationFocus(false);
        runtime.SetApplicationPause(true);

        Assert.Empty(records.Received);
    }
}
