/*
 * Checks how the facade is put together and what is ready once it stands. The first test wraps a
 * real BootstrapFactory in a JournalingFactory, passes it to TessalSDK.Initialize and compares the
 * whole journal. The other two start the SDK through the rig, register a scene, load it and step
 * one frame, to see that the SDK's objects outlive the load and that its data is usable from a
 * component's Awake.
 */
using Tessal.Core;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Bootstrap;

/// <summary>The 22 construction steps of the facade, in order, with the log lines between them.</summary>
[Collection(SdkCollection.Name)]
public sealed class ConstructionOrderTests
{
    [Fact]
    public void The_facade_builds_its_modules_in_the_fixed_order_logging_each_before_it_is_built()
    {
        using var rig = SdkRig.Prepare();
        var mapping = TessalResources.CreateRuntimeAssets().GetPlatformMapping(PlatformType.Android_Generic);
        var factory = new JournalingFactory(new BootstrapFactory(mapping, TessalResources.CreateRuntimeAssets(), new RuntimeSettings()));

        TessalSDK.Initialize(factory, mapping);

        // Bare names are factory calls, "log" entries are the facade's own messages and "record"
        // is its milestone event. Nothing is logged before CreateLogger. One call can cover
        // several announced parts, as CreateTime does for TimeScale and DateTime. The "Device is",
        // "Platform is" and "Language is" lines come after their create calls because they report
        // a value of the built module. Each template is resolved just before the module that
        // follows it.
        string[] expected =
        [
            "CreateDependencyContainer",
            "CreateEventAggregator",
            "CreateEventDispatcher",
            "CreateJSCallbacks",
            "CreateLogger",
            "log Logger by VantorEngine.",
            "log Version is 3.17.3.",
            "log Audio by VantorEngine.",
            "CreateAudio",
            "log TimeScale by VantorEngine.",
            "log DateTime by VantorEngine.",
            "CreateTime",
            "log PauseEvents by VantorEngine.",
            "ResolvePauseTemplate",
            "CreatePauseEvents",
            "log GameReady by None.",
            "log EventsReporter by None.",
            "log GameplayReporter by None.",
            "CreateAnalytics",
            "log DeviceInfo by VantorEngine.",
            "log DeviceCursor by VantorEngine.",
            "log DeviceBrowser by VantorEngine.",
            "CreateDevice",
            $"log Device is {TessalSDK.Device.Type}.",
            "log Prefs by VantorEngine.",
            "CreatePrefs",
            "log Flags by None.",
            "CreateFlags",
            "log Platform by None.",
            "CreatePlatform",
            "log Platform is Unknown.",
            "log Language by VantorEngine.",
            "CreateLanguage",
            $"log Language is {TessalSDK.Language.Current}.",
            "log Player by None.",
            "CreatePlayer",
            "log Socials by None.",
            "CreateSocials",
            "log Ads by Appodeal.",
            "ResolveRewardsTemplate",
            "CreateAds",
            "log Payments by None.",
            "ResolveProductsTemplate",
            "CreatePayments",
            "log Addressables by None.",
            "CreateRemote",
            "CreateOverlay",
            "log Broadcasting constructor success.",
            "record Constructor",
        ];
        Assert.Equal(expected, factory.Journal);
        // CreateOverlay is the last factory call, and even there the accessors still refuse: the
        // instance becomes reachable only after construction.
        Assert.Equal("TessalSDK must be initialized before use.", factory.AccessorDuringConstruction);
    }

    [Fact]
    public void The_web_callbacks_object_and_the_lifecycle_object_exist_and_survive_a_scene_load()
    {
        using var rig = SdkRig.Start();
        SceneManager.Register("Menu", static () => new GameObject("MenuCamera"));

        SceneManager.LoadScene("Menu");
        rig.Runtime.Step(1f / 60f);

        // Finding the new scene's object first proves that the load took place; otherwise the
        // survival of the other two would show nothing.
        Assert.NotNull(GameObject.Find("MenuCamera"));
        Assert.NotNull(GameObject.Find("JSCallbacks")?.GetComponent<Tessal.Modules.JSCallbacks>());
        Assert.NotNull(GameObject.Find("LifecycleProxy"));
    }

    [Fact]
    public void A_component_of_the_first_scene_reaches_the_saved_data_when_it_is_created()
    {
        using var rig = SdkRig.Start();
        SceneManager.Register("Boot", static () => new GameObject("Boot").AddComponent<FirstSceneReader>());

        SceneManager.LoadScene("Boot");
        rig.Runtime.Step(1f / 60f);

        // ReadValue starts at -1 and the read falls back to 0, so 7 means that Awake ran and that
        // the value it had just stored came back.
        Assert.Equal(7, GameObject.Find("Boot")!.GetComponent<FirstSceneReader>()!.ReadValue);
        Assert.Empty(rig.Log.Lines(LogType.Error));
    }
}
