using System.Diagnostics;

namespace Rampwreck.Testing;

/// <summary>Starts a small console project of the tests (a probe) as a child process, for tests that kill it mid-run.</summary>
public static class ProbeProcess
{
    /// <param name="probeProject">The probe's project (and assembly) name under tests/.</param>
    /// <param name="home">The probe's private home directory (see <see cref="PrivateHome"/>).</param>
    public static Process Start(string probeProject, string home, params string[] arguments) => StartUnder([], probeProject, home, arguments);

    /// <summary>Starts the probe through <paramref name="launcher"/>, a command that runs the command given after it, such as strace.</summary>
    public static Process StartUnder(string[] launcher, string probeProject, string home, params string[] arguments)
    {
        var start = ChildProcess.StartInfo($"tests/{probeProject}", probeProject, home, arguments);
        if (launcher.Length > 0)
        {
            start.ArgumentList.Insert(0, start.FileName);
            for (var i = launcher.Length - 1; i > 0; i--)
                start.ArgumentList.Insert(0, launcher[i]);
            start.FileName = launcher[0];
        }
        return Process.Start(start) ?? throw new InvalidOperationException($"The probe {probeProject} did not start.");
    }
}
