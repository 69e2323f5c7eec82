/*
 * Covers the life of the single TessalSDK instance: absent, refused, half built, in place. Tests
 * that need the moment before initialisation use SdkRig.Prepare and call Initialize themselves,
 * while SdkRig.Start gives a facade that is already built. Each refusal is checked twice over, by
 * its exception and by the state it leaves behind, since a failed call must neither replace a
 * working instance nor block a later attempt.
 */
using Tessal.Core;
using Tessal.Modules;
using SdkBootstrap = Tessal.Core.Bootstrap;

namespace Tessal.Tests.Bootstrap;

/// <summary>The facade's errors: used too early, started twice, started without a factory, failing while it builds.</summary>
[Collection(SdkCollection.Name)]
public sealed class FacadeErrorTests
{
    /// <summary>
    /// Each entry holds a delegate and not a value, so the accessor is read only inside the test,
    /// once before and once after initialisation.
    /// </summary>
    public static TheoryData<string, Func<object>> Accessors => new()
    {
        { "Ads", static () => TessalSDK.Ads },
        { "Analytics", static () => TessalSDK.Analytics },
        { "Audio", static () => TessalSDK.Audio },
        { "Device", static () => TessalSDK.Device },
        { "Flags", static () => TessalSDK.Flags },
        { "Language", static () => TessalSDK.Language },
        { "Payments", static () => TessalSDK.Payments },
        { "Platform", static () => TessalSDK.Platform },
        { "Player", static () => TessalSDK.Player },
        { "Prefs", static () => TessalSDK.Prefs },
        { "Remote", static () => TessalSDK.Remote },
        { "Socials", static () => TessalSDK.Socials },
        { "Time", static () => TessalSDK.Time },
    };

    [Theory]
    [MemberData(nameof(Accessors))]
    public void Every_accessor_refuses_before_initialisation_and_answers_after_it(string accessor, Func<object> read)
    {
        using var rig = SdkRig.Prepare();

        var early = Assert.Throws<InvalidOperationException>(read);
        SdkBootstrap.Initialize(rig.Clock);

        Assert.Equal("TessalSDK must be initialized before use.", early.Message);
        // The accessor's name is passed as the failure message.
        Assert.True(read() is not null, accessor);
    }

    [Fact]
    public void A_second_initialisation_is_refused_and_leaves_the_first_instance_in_place()
    {
        using var rig = SdkRig.Start();
        var ads = TessalSDK.Ads;
        var linesBefore = rig.Log.Entries.Count;

        var error = Assert.Throws<InvalidOperationException>(() => SdkBootstrap.Initialize(rig.Clock));

        Assert.Equal("TessalSDK instance already exists!", error.Message);
        Assert.Same(ads, TessalSDK.Ads);
        // An unchanged entry count shows that the refusal comes before the second attempt logs
        // anything.
        Assert.Equal(linesBefore, rig.Log.Entries.Count);
    }

    [Fact]
    public void Initialisation_without_a_factory_names_the_missing_factory_and_builds_nothing()
    {
        using var rig = SdkRig.Prepare();
        var mapping = TessalResources.CreateRuntimeAssets().platformProfiles[0];

        var error = Assert.Throws<ArgumentNullException>(() => TessalSDK.Initialize(null!, mapping));

        Assert.Equal("bootstrapFactory", error.ParamName);
        // A completed start-up leaves scene objects such as JSCallbacks, so an empty root list
        // means the check came before any were made.
        Assert.Empty(rig.Runtime.RootObjects);
        Assert.Throws<InvalidOperationException>(() => TessalSDK.Prefs);
    }

    [Fact]
    public void A_module_that_cannot_be_built_leaves_no_instance_and_a_later_initialisation_succeeds()
    {
        using var rig = SdkRig.Prepare();
        var mapping = TessalResources.CreateRuntimeAssets().platformProfiles[0];
        // CreateAds comes late, after modules such as audio, prefs and socials are built, so this
        // failure leaves a partly finished facade.
        var failing = new JournalingFactory(new BootstrapFactory(mapping, TessalResources.CreateRuntimeAssets(), new RuntimeSettings())) { FailOn = "CreateAds" };

        var error = Assert.Throws<InvalidOperationException>(() => TessalSDK.Initialize(failing, mapping));
        var afterFailure = Record.Exception(() => TessalSDK.Prefs);
        // Succeeds only if the failed attempt gave up its claim; otherwise it would throw that an
        // instance already exists.
        TessalSDK.Initialize(new BootstrapFactory(mapping, TessalResources.CreateRuntimeAssets(), new RuntimeSettings()), mapping);

        Assert.Equal("CreateAds cannot be built here.", error.Message);
        Assert.Equal("TessalSDK must be initialized before use.", afterFailure?.Message);
        Assert.IsType<AppodealAds>(TessalSDK.Ads);
    }

    [Fact]
    public void Start_up_without_the_sdk_resources_says_what_to_register()
    {
        // Uses a bare runtime instead of SdkRig.Prepare, so that the bootstrap settings are not
        // there to be found.
        using var runtime = Helpers.SdkRuntime.Create(out _);

        var error = Assert.Throws<InvalidOperationException>(() => SdkBootstrap.Initialize());

        Assert.Contains("TessalSDK/BootstrapSettings", error.Message);
        Assert.Throws<InvalidOperationException>(() => TessalSDK.Prefs);
    }

    [Fact]
    public void Two_threads_starting_at_once_build_one_instance_and_one_is_refused()
    {
        using var rig = SdkRig.Prepare();
        var mapping = TessalResources.CreateRuntimeAssets().platformProfiles[0];
        // Holds both threads until each has its runtime and factory ready, so that the two
        // Initialize calls start as close together as possible.
        var gate = new Barrier(2);
        Exception?[] outcomes = new Exception?[2];

        var threads = Enumerable.Range(0, 2).Select(index => new Thread(() =>
        {
            using var own = Helpers.SdkRuntime.Create(out _);
            var factory = new BootstrapFactory(mapping, TessalResources.CreateRuntimeAssets(), new RuntimeSettings());
            gate.SignalAndWait();
            // An exception left uncaught on a thread would end the test process, so it is stored.
            // Each thread writes only its own slot, and the array is read after both joins.
            outcomes[index] = Record.Exception(() => TessalSDK.Initialize(factory, mapping));
        })).ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        // Exactly one slot may be null and exactly one may hold the refusal, which together
        // account for both threads.
        Assert.Single(outcomes, outcome => outcome is null);
        Assert.Single(outcomes, outcome => outcome?.Message == "TessalSDK instance already exists!");
    }
}
