using System.Diagnostics;

namespace Rampwreck.Tests;

/// <summary>Runs the built executable as a child process, the way a player or a script starts it.</summary>
internal static class RampwreckProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <param name="withoutDisplay">Runs the child with no display variables, as on a machine with no screen.</param>
    public static ProcessResult Run(IEnumerable<string> arguments, bool withoutDisplay = false)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ExecutablePath());
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("rampwreck did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"rampwreck {string.Join(' ', start.ArgumentList.Skip(1))} did not finish within {Limit}.");
        }
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }

    // The executable is built beside this project (it is a project reference) with the same configuration and target
    // framework: …/tests/Rampwreck.Tests/bin/<configuration>/<framework>/ → …/src/Rampwreck/bin/<configuration>/<framework>/.
    private static string ExecutablePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!;
        var repository = configuration.Parent!.Parent!.Parent!.Parent!;
        var path = Path.Combine(repository.FullName, "src", "Rampwreck", "bin", configuration.Name, output.Name, "rampwreck.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"rampwreck was not built at '{path}'.", path);
    }
}
