/*
 * Checks which addresses the device module passes to the system and what it logs about them.
 * DeviceRig supplies the module, an opener that records addresses instead of starting a browser,
 * and the captured log. An accepted address gives a log line and a call to the opener, a refused
 * one a warning, and an opener that fails an error line. The last test looks at SystemUrlOpener
 * itself, but only at the start information it builds, so no program is launched.
 */
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Device;

public sealed class DeviceBrowserTests
{
    /// <summary>
    /// The log keeps the address as it was typed. In the third row Uri turns the scheme and host
    /// into lower case, while the log line still shows capitals.
    /// </summary>
    [Theory]
    [InlineData("https://vk.com/rampwreck")]
    [InlineData("http://example.com:8080/path/page?q=1&r=two#part")]
    [InlineData("HTTPS://Example.COM/Upper")]
    public void An_absolute_web_address_is_logged_and_handed_to_the_opener(string address)
    {
        using var rig = new DeviceRig();

        rig.Device.OpenURL(address);

        Assert.Equal([new Uri(address)], rig.Opener.Opened);
        Assert.Equal(["VantorEngineDeviceBrowser: Open URL " + address + "."], rig.Log.Lines(LogType.Log));
        Assert.Empty(rig.Log.Lines(LogType.Warning));
    }

    /// <summary>
    /// Being parsed by Uri is not enough to be accepted. Uri takes an address with a space in its
    /// path and encodes the space, so the raw text has to be checked as well.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("relative/page.html")]
    [InlineData("www.example.com")]
    [InlineData("http:example.com")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("https://example.com/a b")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\"; rm -rf ~")]
    [InlineData("https://example.com/'quoted'")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/\\share")]
    [InlineData("https://example.com/\tx")]
    public void Anything_but_a_clean_absolute_http_or_https_address_is_refused_with_a_warning(string text)
    {
        using var rig = new DeviceRig();

        rig.Device.OpenURL(text);

        Assert.Empty(rig.Opener.Opened);
        Assert.Empty(rig.Log.Lines(LogType.Log));
        Assert.Equal(
            [$"VantorEngineDeviceBrowser: Refused to open URL \"{text.Replace("\\", "\\\\").Replace("\t", "\\u0009")}\": only absolute http and https addresses without spaces or quotes are opened."],
            rig.Log.Lines(LogType.Warning));
    }

    [Fact]
    public void A_refused_address_cannot_forge_a_log_line()
    {
        using var rig = new DeviceRig();

        rig.Device.OpenURL("https://example.com/\nTessalSDK: Broadcasting constructor success.");

        var warning = Assert.Single(rig.Log.Lines(LogType.Warning));
        Assert.DoesNotContain('\n', warning);
        Assert.Contains("\\u000a", warning);
    }

    [Fact]
    public void A_right_to_left_override_in_an_opened_address_is_escaped_in_the_log()
    {
        using var rig = new DeviceRig();

        // The escape takes exactly four hex digits, so the path is U+202E followed by exe.txt.
        // That character reverses how the text after it is displayed. The address is still opened,
        // and only its log line is escaped.
        rig.Device.OpenURL("https://example.com/\u202Eexe.txt");

        Assert.Single(rig.Opener.Opened);
        Assert.Equal(["VantorEngineDeviceBrowser: Open URL https://example.com/\\u202eexe.txt."], rig.Log.Lines(LogType.Log));
    }

    [Fact]
    public void A_missing_address_is_a_programming_error()
    {
        using var rig = new DeviceRig();

        // Null throws at the caller, while unusable text is only refused with a warning.
        var error = Assert.Throws<ArgumentNullException>(() => rig.Device.OpenURL(null!));

        Assert.Equal("targetURL", error.ParamName);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_reported_as_an_error_line_and_the_game_goes_on()
    {
        using var rig = new DeviceRig(openerFailure: "xdg-open could not be started: No such file or directory");

        rig.Device.OpenURL("https://example.com");

        Assert.Equal(
            ["VantorEngineDeviceBrowser: Could not open URL https://example.com: xdg-open could not be started: No such file or directory"],
            rig.Log.Lines(LogType.Error));
    }

    [Fact]
    public void The_system_opener_starts_its_program_directly_with_the_address_as_its_only_argument()
    {
        var startInfo = SystemUrlOpener.StartInfoFor(new Uri("https://example.com/a?b=c&d=e"));

        Assert.False(startInfo.UseShellExecute);
        Assert.Equal(SystemUrlOpener.OpenerProgram, startInfo.FileName);
        // The address is a single list entry and no shell is used, so the ampersand stays part of
        // the address instead of being read as a command separator.
        Assert.Equal(["https://example.com/a?b=c&d=e"], startInfo.ArgumentList);
        // Process refuses to start when both Arguments and ArgumentList are filled, so the plain
        // string must stay empty.
        Assert.Empty(startInfo.Arguments);
        if (OperatingSystem.IsLinux())
            Assert.Equal("xdg-open", startInfo.FileName);
    }
}
