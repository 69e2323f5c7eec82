namespace Tessal.Modules;

/// <summary>The device service of the SDK facade: device kind, cursor and browser.</summary>
public interface IDevice : IDeviceInfoState, IDeviceCursorState, IDeviceBrowser;
