namespace Rampwreck.Cli;

/// <summary>How a command wants its runtime: where it keeps the player's data and which switches are on.</summary>
/// <param name="DataDirectory">
/// Directory of the preferences file and the log file; null keeps preferences in memory and logs to the console only
/// (benchmarks and screenshots must not touch the player's data).
/// </param>
/// <param name="MobileMode">The desktop behaves as a phone: the mouse is a finger, keys tilt the accelerometer.</param>
/// <param name="IsEditor">Runs as inside the engine's editor, with its tools and mock services.</param>
/// <param name="Seed">Seed of the run's random numbers, for reproducible runs; a fresh one when null.</param>
/// <param name="Verbose">The console shows every log entry, not only warnings and errors (the log file has them all).</param>
public sealed record RuntimeSetup(string? DataDirectory = null, bool MobileMode = false, bool IsEditor = false, ulong? Seed = null, bool Verbose = false)
{
    /// <summary>A throwaway runtime: in-memory preferences, warnings and errors on the console, no switches.</summary>
    public static readonly RuntimeSetup Ephemeral = new();
}
