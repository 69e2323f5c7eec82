/*
 * Registers game templates through the rig's content callback and checks whether start-up adopts
 * them. Adoption shows in three ways: the log lines, the effects the templates note when an advert
 * or a pause reaches them, and eventAggregator, which is set on the template in use and stays null
 * on one that was passed over.
 */
using Tessal.Core;
using Vantor;

namespace Tessal.Tests.Bootstrap;

/// <summary>A game's own pause, rewards and products templates, found under the resource folder "TessalSDK".</summary>
[Collection(SdkCollection.Name)]
public sealed class CustomTemplateTests
{
    [Fact]
    public void Custom_templates_under_the_sdk_folder_are_announced_and_used()
    {
        var rewards = new GameRewardsTemplate();
        var pause = new GamePauseTemplate();
        using var rig = SdkRig.Start(
            editor: true,
            content: resources =>
            {
                resources.Register("TessalSDK/Game/RewardsTemplate", rewards);
                resources.Register("TessalSDK/Game/ProductsTemplate", new GameProductsTemplate());
                resources.Register("TessalSDK/PauseTemplate", pause);
            },
            overrides: new Dictionary<string, string> { [RuntimeSettings.ResourcePath] = """{ "EditorAdblockDetected": true }""" });

        // With an ad blocker reported the rewarded request pays at once, through the template the ads module holds.
        TessalSDK.Ads.InvokeRewarded("plus500");
        // Delivers the pause by object and method name, with the flag as text, to the JSCallbacks
        // object that start-up created.
        rig.Runtime.SendMessage("JSCallbacks", "OnExternalPause", "True");

        Assert.Equal(["plus500"], rewards.Paid);
        Assert.Equal(["pause"], pause.Journal);
        // GamePauseTemplate only writes to its journal, so an unchanged time scale shows that the
        // default pause did not run beside it.
        Assert.Equal(1f, Time.timeScale);
        // The counts are the entries in each template's Actions, two rewards and three products;
        // the pause template has no such table and gets no count line.
        Assert.Equal(
            [
                "BootstrapFactory: Custom pause template load success.",
                "BootstrapFactory: Custom rewards template load success.",
                "BootstrapFactory: Custom rewards template contains 2 products.",
                "BootstrapFactory: Custom products template load success.",
                "BootstrapFactory: Custom products template contains 3 products.",
            ],
            rig.SdkLines.Where(line => line.Contains("BootstrapFactory")).Select(StripEditorMarkup));
    }

    [Fact]
    public void A_template_registered_outside_the_sdk_folder_is_not_found_and_the_default_serves()
    {
        var rewards = new GameRewardsTemplate();
        using var rig = SdkRig.Start(content: resources => resources.Register("Game/RewardsTemplate", rewards));

        Assert.Contains("BootstrapFactory: Custom rewards template not found.", rig.SdkLines);
        // Still null, so the template was never connected, which the log line alone would not
        // prove.
        Assert.Null(rewards.eventAggregator);
    }

    [Fact]
    public void The_first_of_two_custom_templates_is_taken()
    {
        var first = new GameRewardsTemplate();
        var second = new GameRewardsTemplate();
        using var rig = SdkRig.Start(content: resources =>
        {
            resources.Register("TessalSDK/A", first);
            resources.Register("TessalSDK/B", second);
        });

        // Both templates are of the same type, so the aggregator is what tells the chosen one from
        // the other.
        Assert.NotNull(first.eventAggregator);
        Assert.Null(second.eventAggregator);
    }

    // Inside the editor the engine logger marks the source up for the editor's console.
    private static string StripEditorMarkup(string line) => line.Replace("<color=white><b>", string.Empty).Replace("</b></color>", string.Empty);
}
