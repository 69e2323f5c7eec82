using System.Diagnostics;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Prefs;

public sealed class PrefsKillTests : IDisposable
{
    private static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(60);

    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void An_important_value_set_just_before_the_process_is_killed_is_read_back_by_a_new_process()
    {
        using (var writer = StartProbe("write", directory.Path, "Money", "1500"))
        {
            try
            {
                Assert.Equal("saved", ReadLine(writer));
            }
            finally
            {
                writer.Kill(entireProcessTree: true);
                writer.WaitForExit();
            }
        }

        using var reader = StartProbe("read", directory.Path, "Money");
        var readBack = ReadLine(reader);
        reader.WaitForExit();

        Assert.Equal("1500", readBack);
        Assert.Equal(0, reader.ExitCode);
    }

    public void Dispose() => directory.Dispose();

    private static Process StartProbe(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeAssemblyPath());
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("The kill probe did not start.");
    }

    private static string? ReadLine(Process process)
    {
        var reading = Task.Run(process.StandardOutput.ReadLine);
        return reading.Wait(ProbeLimit) ? reading.Result : null;
    }

    // The probe is built beside this project (a build-only project reference) with the same configuration and
    // target framework: …/Tessal.Tests/bin/<configuration>/<framework>/ → …/Tessal.KillProbe/bin/<configuration>/<framework>/.
    private static string ProbeAssemblyPath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!;
        var project = configuration.Parent!.Parent!;
        var path = Path.Combine(project.Parent!.FullName, "Tessal.KillProbe", "bin", configuration.Name, output.Name, "Tessal.KillProbe.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"The kill probe was not built at '{path}'.", path);
    }
}
