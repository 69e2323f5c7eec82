namespace Tessal.Core;

/// <summary>Which module serves the device information.</summary>
public enum DeviceInfoProvider
{
    VantorEngine = 0,
}
