using Tessal.Core;

namespace Tessal.Modules;

/// <summary>What kind of device the game runs on.</summary>
public interface IDeviceInfoState
{
    bool IsMobile { get; }

    DeviceType Type { get; }
}
