namespace Vantor;

/// <summary>Where the game keeps the user's data (preferences, log) when no directory is given explicitly.</summary>
public static class DataDirectories
{
    public const string ApplicationFolder = "rampwreck";

    /// <summary><c>$XDG_DATA_HOME/rampwreck</c>, else <c>~/.local/share/rampwreck</c>.</summary>
    public static string Default() =>
        ForUser(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The explicit directory (setting or <c>--data-dir</c>) when given, else <see cref="Default"/>.</summary>
    public static string Resolve(string? explicitDirectory) =>
        string.IsNullOrWhiteSpace(explicitDirectory) ? Default() : Path.GetFullPath(explicitDirectory);

    /// <summary>
    /// The default directory for the given environment. A relative <paramref name="xdgDataHome"/> is ignored,
    /// as the XDG base directory rules require.
    /// </summary>
    public static string ForUser(string? xdgDataHome, string homeDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(homeDirectory);
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(homeDirectory, ".local", "share");
        return Path.Combine(dataHome, ApplicationFolder);
    }
}
