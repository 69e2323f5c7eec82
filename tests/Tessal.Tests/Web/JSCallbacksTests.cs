/*
 * Checks the methods a web page calls on JSCallbacks, from the text passed in to the record
 * published. Two tables drive most cases through WebRig, which calls an entry by name and collects
 * what reaches the event aggregator. An accepted text must publish one matching record, and a
 * refused one must throw and publish nothing. Further tests cover the error message, the engine
 * object carrying the component, its use before initialization, and the effect on game time.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Web;

/// <summary>Every web-page entry with the texts it accepts, and the texts it refuses without publishing anything.</summary>
public sealed class JSCallbacksTests
{
    /// <summary>
    /// Columns are the entry, the text and the expected record. Published records are compared by
    /// value, so new instances work as expectations. OnResolveScoreTable differs from the rest: it
    /// passes its text on as the payload, and an empty text gives the error record.
    /// </summary>
    public static TheoryData<string, string, object> Accepted => new()
    {
        { nameof(JSCallbacks.OnWebDocumentPause), "True", new PauseSharedEvent(EventSource.WebDocumentPause, true) },
        { nameof(JSCallbacks.OnWebDocumentPause), "False", new PauseSharedEvent(EventSource.WebDocumentPause, false) },
        { nameof(JSCallbacks.OnExternalPause), "True", new PauseSharedEvent(EventSource.ExternalPause, true) },
        { nameof(JSCallbacks.OnExternalPause), "False", new PauseSharedEvent(EventSource.ExternalPause, false) },
        { nameof(JSCallbacks.OnInterstitialEvent), "Begin", AdsPlatformEvent.interstitialBegin },
        { nameof(JSCallbacks.OnInterstitialEvent), "Close", AdsPlatformEvent.interstitialClose },
        { nameof(JSCallbacks.OnInterstitialEvent), "Error", AdsPlatformEvent.interstitialError },
        { nameof(JSCallbacks.OnRewardedEvent), "Begin", AdsPlatformEvent.rewardedBegin },
        { nameof(JSCallbacks.OnRewardedEvent), "Success", new AdsPlatformEvent(EventSource.Rewarded, EventType.Success) },
        { nameof(JSCallbacks.OnRewardedEvent), "Close", AdsPlatformEvent.rewardedClose },
        { nameof(JSCallbacks.OnRewardedEvent), "Error", AdsPlatformEvent.rewardedError },
        { nameof(JSCallbacks.OnResolveProducts), "Success", PaymentsPlatformEvent.resolveProductsSuccess },
        { nameof(JSCallbacks.OnResolveProducts), "Error", PaymentsPlatformEvent.resolveProductsError },
        { nameof(JSCallbacks.OnResolvePurchases), "Success", PaymentsPlatformEvent.resolvePurchasesSuccess },
        { nameof(JSCallbacks.OnResolvePurchases), "Error", PaymentsPlatformEvent.resolvePurchasesError },
        { nameof(JSCallbacks.OnPurchaseEvent), "Success", PaymentsPlatformEvent.productPurchaseSuccess },
        { nameof(JSCallbacks.OnPurchaseEvent), "Error", PaymentsPlatformEvent.productPurchaseError },
        { nameof(JSCallbacks.OnResolveSaves), "Success", PrefsPlatformEvent.resolvePrefsSuccess },
        { nameof(JSCallbacks.OnResolveSaves), "Error", PrefsPlatformEvent.resolvePrefsError },
        { nameof(JSCallbacks.OnWriteSaves), "Success", PrefsPlatformEvent.writePrefsSuccess },
        { nameof(JSCallbacks.OnWriteSaves), "Error", PrefsPlatformEvent.writePrefsError },
        { nameof(JSCallbacks.OnResolveScoreTable), "[]", new SocialsPlatformEvent(EventSource.ScoreTable, EventType.Success, "[]") },
        { nameof(JSCallbacks.OnResolveScoreTable), "", SocialsPlatformEvent.scoreTableError },
    };

    /// <summary>
    /// Matching is exact: "true", "FALSE" and "begin" fail on case, and " Success" on its leading
    /// space. Other rows use words that a different entry accepts, such as "Close" for
    /// OnResolveProducts, so each entry needs its own set of texts.
    /// </summary>
    public static TheoryData<string, string?> Refused => new()
    {
        { nameof(JSCallbacks.OnWebDocumentPause), "true" },
        { nameof(JSCallbacks.OnWebDocumentPause), null },
        { nameof(JSCallbacks.OnExternalPause), "FALSE" },
        { nameof(JSCallbacks.OnInterstitialEvent), "Success" },
        { nameof(JSCallbacks.OnRewardedEvent), "begin" },
        { nameof(JSCallbacks.OnResolveProducts), "Close" },
        { nameof(JSCallbacks.OnResolvePurchases), "" },
        { nameof(JSCallbacks.OnPurchaseEvent), "Unconsumed" },
        { nameof(JSCallbacks.OnResolveSaves), " Success" },
        { nameof(JSCallbacks.OnWriteSaves), "Begin" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void An_accepted_text_publishes_exactly_its_record(string method, string eventValue, object record)
    {
        using var rig = new WebRig();

        rig.Call(method, eventValue);

        // Compares the whole list, so a second record or one of another type fails the test too.
        Assert.Equal([record], rig.Published);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_text_outside_the_table_is_refused_and_publishes_nothing(string method, string? eventValue)
    {
        using var rig = new WebRig();

        // Assert.Throws demands this exact type, so the null row must also give ArgumentException
        // and not the derived ArgumentNullException.
        var error = Assert.Throws<ArgumentException>(() => rig.Call(method, eventValue));

        // Null joins as nothing, so its message ends in "eventValue: ." just as it does for the
        // empty text.
        Assert.Equal(method + " received unknown eventValue: " + eventValue + ".", error.Message);
        Assert.Empty(rig.Published);
    }

    public static TheoryData<string, string> OutsideTexts => new()
    {
        { "True\n[Error] forged", "True\\u000a[Error] forged" },
        { "True\r\n[Error] forged", "True\\u000d\\u000a[Error] forged" },
        { "\u202Eeurt", "\\u202eeurt" },
        { new string('A', 1 << 20), new string('A', 200) + "… (1048576 characters)" },
    };

    [Theory]
    [MemberData(nameof(OutsideTexts))]
    public void A_refused_text_is_escaped_and_cut_in_the_error_message(string eventValue, string shown)
    {
        using var rig = new WebRig();

        var error = Assert.Throws<ArgumentException>(() => rig.Callbacks.OnWebDocumentPause(eventValue));

        Assert.Equal("OnWebDocumentPause received unknown eventValue: " + shown + ".", error.Message);
        Assert.Empty(rig.Published);
    }

    [Fact]
    public void A_null_score_table_and_the_error_entry_publish_the_error_record()
    {
        using var rig = new WebRig();

        // A null table is not refused like null in the other entries. It gives the same record as
        // the separate error entry, hence two equal records.
        rig.Callbacks.OnResolveScoreTable(null);
        rig.Callbacks.OnScoreTableError();

        Assert.Equal([SocialsPlatformEvent.scoreTableError, SocialsPlatformEvent.scoreTableError], rig.Published);
    }

    [Fact]
    public void The_entry_object_is_named_for_the_page_and_survives_scene_loads()
    {
        using var rig = new WebRig();

        // The lookup goes by object name because the page addresses the object by that name, so
        // renaming it would cut the page off.
        Assert.Same(rig.Callbacks, GameObject.Find("JSCallbacks")!.GetComponent<JSCallbacks>());
        Assert.True(rig.Callbacks.gameObject.KeptAcrossLoads);
    }

    [Fact]
    public void An_entry_that_was_never_initialized_says_so()
    {
        using var runtime = SdkRuntime.Create(out _);
        // Adds the component directly and skips JSCallbacks.Create, which is what supplies the
        // aggregator.
        var callbacks = new GameObject("JSCallbacks").AddComponent<JSCallbacks>();

        // "Success" is a valid text for this entry, so the exception can come just from the
        // missing initialization.
        var error = Assert.Throws<InvalidOperationException>(() => callbacks.OnRewardedEvent("Success"));

        Assert.Equal("JSCallbacks must be initialized before use.", error.Message);
    }

    [Fact]
    public void A_hidden_page_pauses_the_game_through_the_pause_template()
    {
        using var rig = new PauseRig();
        // Uses the aggregator of the pause rig, so the published event reaches the pause handling
        // there.
        var callbacks = JSCallbacks.Create(rig.Aggregator);

        callbacks.OnWebDocumentPause("True");
        // Read between the two calls, because the second one sets the time scale back to 1.
        var paused = Time.timeScale;
        callbacks.OnWebDocumentPause("False");

        Assert.Equal(0f, paused);
        Assert.Equal(1f, Time.timeScale);
    }
}
