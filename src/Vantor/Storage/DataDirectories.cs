namespace Vantor;

/// <summary>
/// Where an application keeps the user's data (preferences, log) when no directory is given explicitly. The
/// application names its own folder: the engine serves any game.
/// </summary>
public static class DataDirectories
{
    /// <summary><c>$XDG_DATA_HOME/<paramref name="applicationFolder"/></c>, else <c>~/.local/share/<paramref name="applicationFolder"/></c>.</summary>
    public static string Default(string applicationFolder) =>
        ForUser(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), applicationFolder);

    /// <summary>The explicit directory (setting or <c>--data-dir</c>) when given, else <see cref="Default"/>.</summary>
    public static string Resolve(string? explicitDirectory, string applicationFolder) =>
        string.IsNullOrWhiteSpace(explicitDirectory) ? Default(applicationFolder) : Path.GetFullPath(explicitDirectory);

    /// <summary>
    /// The default directory for the given environment. A relative <paramref name="xdgDataHome"/> is ignored,
    /// as the XDG base directory rules require.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="applicationFolder"/> is not a single folder name.</exception>
    public static string ForUser(string? xdgDataHome, string homeDirectory, string applicationFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(homeDirectory);
        CheckFolderName(applicationFolder);
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(homeDirectory, ".local", "share");
        return Path.Combine(dataHome, applicationFolder);
    }

    private static void CheckFolderName(string applicationFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(applicationFolder);
        if (applicationFolder is "." or ".." || applicationFolder.IndexOfAny([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) >= 0)
            throw new ArgumentException($"The application folder '{applicationFolder}' must be a single folder name.", nameof(applicationFolder));
    }
}
