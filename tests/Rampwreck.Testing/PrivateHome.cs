using System.Diagnostics;

namespace Rampwreck.Testing;

/// <summary>
/// Gives a child process a home of the test's own: HOME and every XDG base folder point into one directory, so
/// nothing the child writes (the game's log and preferences, the caches of the audio client and the GL driver) lands
/// in the user's home, even where the user's environment sets the XDG folders itself.
/// </summary>
public static class PrivateHome
{
    public static void Apply(ProcessStartInfo start, string home)
    {
        ArgumentNullException.ThrowIfNull(start);
        Directory.CreateDirectory(home);
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = DataHome(home);
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, ".config");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(home, ".cache");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, ".local", "state");
    }

    /// <summary>The child's XDG_DATA_HOME, where the game keeps its data folder when none is given.</summary>
    public static string DataHome(string home) => Path.Combine(home, ".local", "share");
}
