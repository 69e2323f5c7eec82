/*
 * Sends text messages to the JSCallbacks object, as a hosting page would, and checks what they
 * cause inside the SDK. A method name and a string value go in. An accepted value comes out as a
 * record on the event aggregator or as a change of the pause state, and a refused one as an error
 * line in the engine log. Tests that watch the aggregator must subscribe before they send, since
 * they look only at what their subscribers received.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Bootstrap;

/// <summary>The hosting page's calls into the bootstrapped SDK through the engine's by-name message entry.</summary>
[Collection(SdkCollection.Name)]
public sealed class WebMessageTests
{
    [Fact]
    public void A_hidden_page_pauses_the_game_and_showing_it_again_resumes()
    {
        using var rig = SdkRig.Start();

        rig.Runtime.SendMessage("JSCallbacks", "OnWebDocumentPause", "True");
        // Both values are global and the next message changes them again, so the paused state is
        // copied before the page is shown.
        var paused = (Time.timeScale, AudioListener.pause);
        rig.Runtime.SendMessage("JSCallbacks", "OnWebDocumentPause", "False");

        Assert.Equal((0f, true), paused);
        Assert.Equal((1f, false), (Time.timeScale, AudioListener.pause));
    }

    /// <summary>
    /// The same value means different things to different methods: Error becomes interstitialError
    /// through OnInterstitialEvent but productPurchaseError through OnPurchaseEvent. The record is
    /// typed as object because the rows hold three event types.
    /// </summary>
    public static TheoryData<string, string, object> AcceptedValues => new()
    {
        { "OnRewardedEvent", "Begin", AdsPlatformEvent.rewardedBegin },
        { "OnInterstitialEvent", "Error", AdsPlatformEvent.interstitialError },
        { "OnPurchaseEvent", "Error", PaymentsPlatformEvent.productPurchaseError },
        { "OnResolveSaves", "Success", PrefsPlatformEvent.resolvePrefsSuccess },
    };

    [Theory]
    [MemberData(nameof(AcceptedValues))]
    public void An_accepted_value_sent_to_the_object_reaches_its_handler_as_one_record(string method, string value, object record)
    {
        using var rig = SdkRig.Start();
        var callbacks = GameObject.Find(JSCallbacks.ObjectName)!;
        var journal = new List<string>();
        var aggregator = callbacks.GetComponent<JSCallbacks>()!.eventAggregator!;
        var ads = new RecordingSubscriber<AdsPlatformEvent>("ads", journal);
        var payments = new RecordingSubscriber<PaymentsPlatformEvent>("payments", journal);
        var prefs = new RecordingSubscriber<PrefsPlatformEvent>("prefs", journal);
        aggregator.Subscribe(ads);
        aggregator.Subscribe(payments);
        aggregator.Subscribe(prefs);

        callbacks.SendMessage(method, value);

        // Joining the three channels lets one Single check prove both that a record arrived and
        // that no other channel received a second one.
        var received = ads.Received.Cast<object>().Concat(payments.Received.Cast<object>()).Concat(prefs.Received.Cast<object>());
        Assert.Equal(record, Assert.Single(received));
        Assert.Empty(rig.Log.Lines(LogType.Error));
    }

    /// <summary>
    /// Values are matched by exact case: True pauses the game in the test above, while true is
    /// refused here.
    /// </summary>
    [Theory]
    [InlineData("OnWebDocumentPause", "true")]
    [InlineData("OnExternalPause", "")]
    [InlineData("OnPurchaseEvent", "Unconsumed")]
    public void A_refused_value_is_logged_as_an_error_and_changes_nothing(string method, string value)
    {
        using var rig = SdkRig.Start();
        var pauses = new List<string>();
        GameObject.Find(JSCallbacks.ObjectName)!.GetComponent<JSCallbacks>()!.eventAggregator!
            .Subscribe(new RecordingSubscriber<PauseMasterEvent>("pause", pauses));

        rig.Runtime.SendMessage(JSCallbacks.ObjectName, method, value);

        Assert.Contains(rig.Log.Lines(LogType.Error), line => line.Contains($"{method} received unknown eventValue: {value}."));
        Assert.Empty(pauses);
        Assert.Equal((1f, false), (Time.timeScale, AudioListener.pause));
    }

    [Fact]
    public void A_value_from_the_page_cannot_forge_a_line_of_the_log()
    {
        using var rig = SdkRig.Start();

        rig.Runtime.SendMessage(JSCallbacks.ObjectName, "OnWebDocumentPause", "True\n[Error] forged");

        Assert.Contains(rig.Log.Lines(LogType.Error), line => line.Contains("OnWebDocumentPause received unknown eventValue: True\\u000a[Error] forged."));
        // Messages are split at line breaks first, so a raw break inside a message would expose
        // the forged text as a line of its own.
        Assert.DoesNotContain(rig.SdkLines.SelectMany(line => line.Split('\n')), line => line.StartsWith("[Error] forged", StringComparison.Ordinal));
    }
}
