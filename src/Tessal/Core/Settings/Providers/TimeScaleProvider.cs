namespace Tessal.Core;

/// <summary>Which module serves the time scale.</summary>
public enum TimeScaleProvider
{
    VantorEngine = 0,
}
