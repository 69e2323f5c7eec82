/*
 * Checks that an address that is not http or https is turned away with one error and without an
 * attempt to open it.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Menus;

[Collection(SdkCollection.Name)]
public sealed class OpenURLTests
{
    /// <summary>
    /// The cases cover other schemes, a plain host and path without a scheme, and an empty address.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("vk.com/rampwreck")]
    [InlineData("ftp://vk.com/rampwreck")]
    [InlineData("")]
    public void An_address_that_is_not_http_or_https_is_refused_with_a_log_line_and_nothing_is_opened(string address)
    {
        // Replaces the settings resource with JSON holding the address. With two dollar signs,
        // single braces are plain text and double ones insert the value; it goes in unescaped, so
        // a case with a quote or backslash would break the JSON.
        using var rig = GameRig.Start(new Dictionary<string, string>
        {
            [DeveloperPageSettings.ResourcePath] = $$"""{ "Address": "{{address}}" }""",
        });
        var link = new GameObject("Developer page").AddComponent<OpenURL>();

        link.OpenVk();

        var error = Assert.Single(rig.Lines(LogType.Error));
        Assert.StartsWith("OpenURL: the developer page address", error);
        // Opening is judged by the log, so entries of all types are searched and not just errors.
        Assert.DoesNotContain(rig.Log.Entries, entry => entry.Message.Contains("Open URL", StringComparison.Ordinal));
    }
}
