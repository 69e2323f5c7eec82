using System.Diagnostics;

namespace Rampwreck.Testing;

/// <summary>Starts a small console project of the tests (a probe) as a child process, for tests that kill it mid-run.</summary>
public static class ProbeProcess
{
    /// <param name="probeProject">The probe's project (and assembly) name under tests/.</param>
    /// <param name="home">The probe's private home directory (see <see cref="PrivateHome"/>).</param>
    public static Process Start(string probeProject, string home, params string[] arguments) =>
        Process.Start(ChildProcess.StartInfo($"tests/{probeProject}", probeProject, home, arguments))
            ?? throw new InvalidOperationException($"The probe {probeProject} did not start.");
}
