namespace Tessal.Core;

/// <summary>Which module turns focus and suspend notices into pause records.</summary>
public enum PauseEventsProvider
{
    None = 0,
    VantorEngine = 1,
}
