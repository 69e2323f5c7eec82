using System.Diagnostics;

namespace Rampwreck.Testing;

/// <summary>
/// Starts a small console project of the tests (a probe) as a child process, for tests that kill it mid-run.
/// The probe is built beside the test project (a build-only project reference) with the same configuration and
/// target framework: …/Some.Tests/bin/&lt;configuration&gt;/&lt;framework&gt;/ → …/&lt;Probe&gt;/bin/&lt;configuration&gt;/&lt;framework&gt;/.
/// </summary>
internal static class ProbeProcess
{
    public static Process Start(string probeProject, params string[] arguments) => StartUnder([], probeProject, arguments);

    /// <summary>Starts the probe through <paramref name="launcher"/>, a command that runs the command given after it, such as strace.</summary>
    public static Process StartUnder(string[] launcher, string probeProject, params string[] arguments)
    {
        string[] command = [.. launcher, Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", AssemblyPath(probeProject), .. arguments];
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in command[1..])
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
