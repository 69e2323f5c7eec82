namespace Tessal.Core;

/// <summary>Which logger writes the SDK's log records.</summary>
public enum LoggerProvider
{
    None = 0,
    VantorEngine = 1,
}
