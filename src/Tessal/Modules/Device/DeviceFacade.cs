/*
 * Joins three separately built parts into one device object, passing device kind, cursor and
 * browser calls to the matching part. It caches nothing, so every read asks the part again.
 */
using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>The device service, each operation forwarded to the part built for it.</summary>
public sealed class DeviceFacade : IDevice
{
    private readonly IDeviceInfoState deviceInfo;
    private readonly IDeviceCursorState deviceCursor;
    private readonly IDeviceBrowser deviceBrowser;

    public DeviceFacade(IDeviceInfoState deviceInfo, IDeviceCursorState deviceCursor, IDeviceBrowser deviceBrowser)
    {
        // A missing part fails here, at construction, rather than at the first call that needs it.
        ArgumentNullException.ThrowIfNull(deviceInfo);
        ArgumentNullException.ThrowIfNull(deviceCursor);
        ArgumentNullException.ThrowIfNull(deviceBrowser);
        this.deviceInfo = deviceInfo;
        this.deviceCursor = deviceCursor;
        this.deviceBrowser = deviceBrowser;
    }

    public bool IsMobile => deviceInfo.IsMobile;

    public DeviceType Type => deviceInfo.Type;

    public bool CursorVisible
    {
        get => deviceCursor.CursorVisible;
        // With VantorEngineDeviceCursor behind it, a write is remembered and announced, not
        // applied to the engine's cursor.
        set => deviceCursor.CursorVisible = value;
    }

    public CursorLockMode CursorLock
    {
        get => deviceCursor.CursorLock;
        set => deviceCursor.CursorLock = value;
    }

    public void OpenURL(string targetURL) => deviceBrowser.OpenURL(targetURL);
}
