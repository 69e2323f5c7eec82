/*
 * Checks how the device service tells what it runs on. The pure mapping from platform and model is
 * tested through the static ToDeviceType, and the rest goes through a DeviceRig, which supplies
 * the editor flag and the settings. Type and IsMobile are separate answers and may disagree.
 */
using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Device;

public sealed class DeviceInfoTests
{
    /// <summary>
    /// The model matters only on IPhonePlayer, and the match is case-sensitive: "iPad13,4" gives
    /// Mobile_IPad, while "ipad" falls through to Mobile_IPhone.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.OSXPlayer, "MacBookPro18,1", DeviceType.Computer_Mac)]
    [InlineData(RuntimePlatform.WindowsPlayer, "", DeviceType.Computer_Windows)]
    [InlineData(RuntimePlatform.LinuxPlayer, "", DeviceType.Computer_Linux)]
    [InlineData(RuntimePlatform.Android, "Pixel 7", DeviceType.Mobile_Android)]
    [InlineData(RuntimePlatform.IPhonePlayer, "iPad13,4", DeviceType.Mobile_IPad)]
    [InlineData(RuntimePlatform.IPhonePlayer, "iPhone15,2", DeviceType.Mobile_IPhone)]
    [InlineData(RuntimePlatform.IPhonePlayer, "ipad", DeviceType.Mobile_IPhone)]
    [InlineData(RuntimePlatform.WebGLPlayer, "", DeviceType.Unknown)]
    public void The_device_kind_follows_the_platform_and_an_ios_model_naming_an_iPad(RuntimePlatform platform, string model, DeviceType expected) =>
        Assert.Equal(expected, VantorEngineDeviceInfo.ToDeviceType(platform, model));

    [Fact]
    public void In_editor_mode_the_designers_device_kind_stands_in_while_mobile_stays_the_engines_flag()
    {
        using var rig = new DeviceRig(isEditor: true, runtimeSettings: new RuntimeSettings { EditorDeviceType = DeviceType.Mobile_Android });

        // Only Type takes the designer's value, so an Android kind sits beside IsMobile false.
        Assert.Equal(DeviceType.Mobile_Android, rig.Device.Type);
        Assert.Equal(Application.isMobilePlatform, rig.Device.IsMobile);
        Assert.False(rig.Device.IsMobile);
    }

    [Fact]
    public void Outside_editor_mode_the_designers_device_kind_is_ignored_and_this_desktop_is_a_computer()
    {
        using var rig = new DeviceRig(runtimeSettings: new RuntimeSettings { EditorDeviceType = DeviceType.Mobile_IPad });

        // Three kinds are accepted because the answer depends on the desktop system running the
        // tests.
        Assert.Contains(rig.Device.Type, new[] { DeviceType.Computer_Linux, DeviceType.Computer_Windows, DeviceType.Computer_Mac });
        Assert.False(rig.Device.IsMobile);
    }

    [Fact]
    public void A_computer_playing_as_a_phone_is_mobile_and_stays_a_computer()
    {
        using var rig = new DeviceRig();
        // MobileMode changes IsMobile alone; Type still follows the platform.
        rig.Runtime.Input.MobileMode = true;

        Assert.True(rig.Device.IsMobile);
        Assert.Contains(rig.Device.Type, new[] { DeviceType.Computer_Linux, DeviceType.Computer_Windows, DeviceType.Computer_Mac });
    }
}
