/*
 * Severities in ascending order, which lets a sink filter with >=.
 */
namespace Vantor;

public enum LogType
{
    Log,
    Warning,
    Error,
}
