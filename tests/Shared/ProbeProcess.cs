using System.Diagnostics;

namespace Rampwreck.Testing;

/// <summary>
/// Starts a small console project of the tests (a probe) as a child process, for tests that kill it mid-run.
/// The probe is built beside the test project (a build-only project reference) with the same configuration and
/// target framework: …/Some.Tests/bin/&lt;configuration&gt;/&lt;framework&gt;/ → …/&lt;Probe&gt;/bin/&lt;configuration&gt;/&lt;framework&gt;/.
/// </summary>
internal static class ProbeProcess
{
    public static Process Start(string probeProject, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AssemblyPath(probeProject));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException($"The probe {probeProject} did not start.");
    }

    private static string AssemblyPath(string probeProject)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!;
        var project = configuration.Parent!.Parent!;
        var path = Path.Combine(project.Parent!.FullName, probeProject, "bin", configuration.Name, output.Name, probeProject + ".dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"The probe {probeProject} was not built at '{path}'.", path);
    }
}
