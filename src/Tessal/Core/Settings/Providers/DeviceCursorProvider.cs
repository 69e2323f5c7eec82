namespace Tessal.Core;

/// <summary>Which module serves the cursor.</summary>
public enum DeviceCursorProvider
{
    VantorEngine = 0,
}
