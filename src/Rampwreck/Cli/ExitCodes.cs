namespace Rampwreck.Cli;

/// <summary>What the process returns, so scripts and tests can tell bad input from a failed run.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run could not happen or did not finish (no display, an unwritable file).</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong: an unknown option, a malformed value, an unknown scene.</summary>
    public const int MalformedArguments = 2;
}
