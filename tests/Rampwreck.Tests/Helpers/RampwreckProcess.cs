namespace Rampwreck.Tests;

/// <summary>Runs the built executable as a child process, the way a player or a script starts it.</summary>
internal static class RampwreckProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <param name="withoutDisplay">Runs the child with no display variables, as on a machine with no screen.</param>
    /// <param name="home">
    /// The child's private home (see <see cref="PrivateHome"/>), for a test that looks at what the run left there;
    /// a fresh one, removed afterwards, when left out.
    /// </param>
    public static ProcessResult Run(IEnumerable<string> arguments, bool withoutDisplay = false, string? home = null)
    {
        if (home is null)
        {
            using var freshHome = new TemporaryDirectory();
            return Run(arguments, withoutDisplay, freshHome.Path);
        }

        var start = ChildProcess.StartInfo("src/Rampwreck", "rampwreck", home, arguments);
        start.RedirectStandardError = true;
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("rampwreck did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"rampwreck {string.Join(' ', start.ArgumentList.Skip(1))} did not finish within {Limit}.");
        }
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }
}
