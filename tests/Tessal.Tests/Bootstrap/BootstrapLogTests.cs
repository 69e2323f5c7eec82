/*
 * Starts the SDK with no overrides and no game content, then reads back what the rig's log
 * collected during start-up. One test fixes the text and order of the lines from TessalSDK and
 * BootstrapFactory, the other their log type. A change to the module order, a provider name or the
 * version therefore has to be repeated in the expected list.
 */
using Tessal.Core;

namespace Tessal.Tests.Bootstrap;

/// <summary>What the start-up writes to the engine log, line by line, with the shipped settings.</summary>
[Collection(SdkCollection.Name)]
public sealed class BootstrapLogTests
{
    [Fact]
    public void The_log_starts_with_the_logger_and_version_and_names_every_module_in_building_order()
    {
        using var rig = SdkRig.Start();

        // A template line follows the line of the module that needs it: pause after PauseEvents,
        // rewards after Ads, products after Payments. Device type and language are read back from
        // the started SDK, so these two lines follow the environment.
        string[] expected =
        [
            "TessalSDK: Logger by VantorEngine.",
            "TessalSDK: Version is 3.17.3.",
            "TessalSDK: Audio by VantorEngine.",
            "TessalSDK: TimeScale by VantorEngine.",
            "TessalSDK: DateTime by VantorEngine.",
            "TessalSDK: PauseEvents by VantorEngine.",
            "BootstrapFactory: Custom pause template not found.",
            "TessalSDK: GameReady by None.",
            "TessalSDK: EventsReporter by None.",
            "TessalSDK: GameplayReporter by None.",
            "TessalSDK: DeviceInfo by VantorEngine.",
            "TessalSDK: DeviceCursor by VantorEngine.",
            "TessalSDK: DeviceBrowser by VantorEngine.",
            $"TessalSDK: Device is {TessalSDK.Device.Type}.",
            "TessalSDK: Prefs by VantorEngine.",
            "TessalSDK: Flags by None.",
            "TessalSDK: Platform by None.",
            "TessalSDK: Platform is Unknown.",
            "TessalSDK: Language by VantorEngine.",
            $"TessalSDK: Language is {TessalSDK.Language.Current}.",
            "TessalSDK: Player by None.",
            "TessalSDK: Socials by None.",
            "TessalSDK: Ads by Appodeal.",
            "BootstrapFactory: Custom rewards template not found.",
            "TessalSDK: Payments by None.",
            "BootstrapFactory: Custom products template not found.",
            "TessalSDK: Addressables by None.",
            "TessalSDK: Broadcasting constructor success.",
        ];
        var lines = rig.SdkLines;
        // Lines from other sources are filtered out and may appear in between.
        Assert.Equal(expected, lines.Where(line => line.StartsWith("TessalSDK: ") || line.StartsWith("BootstrapFactory: ")));
        // The unfiltered list is used here and below, so no other source may write before the
        // first line or after the last.
        Assert.Equal(expected[0], lines[0]);
        Assert.Equal(expected[^1], lines[^1]);
    }

    [Fact]
    public void The_three_missing_optional_templates_and_the_construction_lines_are_information()
    {
        using var rig = SdkRig.Start();

        var messages = rig.Log.Entries.Where(entry => entry.Type == Vantor.LogType.Log).Select(entry => entry.Message);
        // The entries are narrowed to plain log type first, so a template message raised to a
        // warning would be missing from this list and fail the comparison.
        Assert.Equal(
            ["BootstrapFactory: Custom pause template not found.", "BootstrapFactory: Custom rewards template not found.", "BootstrapFactory: Custom products template not found."],
            messages.Where(line => line.StartsWith("BootstrapFactory: ")));
        Assert.All(rig.Log.Entries.Where(entry => entry.Message.StartsWith("TessalSDK: ")), entry => Assert.Equal(Vantor.LogType.Log, entry.Type));
    }
}
