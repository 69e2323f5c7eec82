namespace Tessal.Core;

/// <summary>Which module opens addresses in the browser.</summary>
public enum DeviceBrowserProvider
{
    VantorEngine = 0,
}
