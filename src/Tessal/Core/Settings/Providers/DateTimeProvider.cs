namespace Tessal.Core;

/// <summary>Which module serves the date.</summary>
public enum DateTimeProvider
{
    VantorEngine = 0,
}
