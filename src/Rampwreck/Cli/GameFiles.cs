namespace Rampwreck.Cli;

/// <summary>The game's names for the user's files; the engine takes them from here rather than knowing the game.</summary>
public static class GameFiles
{
    /// <summary>The folder of the data directory under the user's data home (<c>~/.local/share/rampwreck</c>).</summary>
    public const string DataFolder = "rampwreck";

    /// <summary>The log file in the data directory.</summary>
    public const string LogFileName = "rampwreck.log";
}
