using System.Runtime.InteropServices;
using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// The device kind from the engine's platform; inside the editor (the <c>--editor</c> switch) the designer's
/// <see cref="RuntimeSettings.EditorDeviceType"/> stands in for it. A computer playing as a phone (the engine's
/// mobile mode, the <c>--mobile</c> switch) counts as mobile, so the game sets itself up as on a phone.
/// </summary>
public sealed class VantorEngineDeviceInfo : IDeviceInfoState
{
    private readonly RuntimeSettings runtimeSettings;

    public VantorEngineDeviceInfo(RuntimeSettings runtimeSettings)
    {
        ArgumentNullException.ThrowIfNull(runtimeSettings);
        this.runtimeSettings = runtimeSettings;
    }

    public bool IsMobile => Application.isMobilePlatform || Runtime.Current.Input.MobileMode;

    public DeviceType Type => Application.isEditor
        ? runtimeSettings.EditorDeviceType
        : ToDeviceType(Application.platform, DeviceModel);

    // The engine reports no device model yet; the operating system's description is the closest text it has.
    private static string DeviceModel => RuntimeInformation.OSDescription;

    /// <param name="deviceModel">The device's model text; only iOS devices are told apart by it.</param>
    internal static DeviceType ToDeviceType(RuntimePlatform platform, string deviceModel) => platform switch
    {
        RuntimePlatform.OSXPlayer => DeviceType.Computer_Mac,
        RuntimePlatform.WindowsPlayer => DeviceType.Computer_Windows,
        RuntimePlatform.IPhonePlayer => deviceModel.Contains("iPad", StringComparison.Ordinal) ? DeviceType.Mobile_IPad : DeviceType.Mobile_IPhone,
        RuntimePlatform.Android => DeviceType.Mobile_Android,
        RuntimePlatform.LinuxPlayer => DeviceType.Computer_Linux,
        _ => DeviceType.Unknown,
    };
}
