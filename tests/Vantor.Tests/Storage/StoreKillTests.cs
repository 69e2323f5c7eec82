using System.Diagnostics;

namespace Vantor.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private static readonly TimeSpan ProbeStartLimit = TimeSpan.FromSeconds(60);

    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void A_value_set_just_before_the_process_is_killed_is_there_on_the_next_run()
    {
        using (var probe = StartProbe(directory.Path, "json-data", "{\"Money\":1500}"))
        {
            try
            {
                Assert.True(WaitForLine(probe, "saved"), "The store probe did not report its write.");
            }
            finally
            {
                probe.Kill(entireProcessTree: true);
                probe.WaitForExit();
            }
        }

        var log = new CapturingLogSink();
        var store = new KeyValueStore(new FileKeyValueStorage(directory.Path), new EngineLog([log]));

        Assert.Equal("{\"Money\":1500}", store.GetString("json-data"));
        Assert.Empty(log.Entries);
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
        return Process.Start(start) ?? throw new InvalidOperationException("The store probe did not start.");
    }

    private static bool WaitForLine(Process process, string expected)
    {
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line == expected)
                    return true;
            }
            return false;
        });
        return reading.Wait(ProbeStartLimit) && reading.Result;
    }

    // The probe is built beside this project (a build-only project reference) with the same configuration and
    // target framework: …/Vantor.Tests/bin/<configuration>/<framework>/ → …/Vantor.StoreProbe/bin/<configuration>/<framework>/.
    private static string ProbeAssemblyPath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!;
        var project = configuration.Parent!.Parent!;
        var path = Path.Combine(project.Parent!.FullName, "Vantor.StoreProbe", "bin", configuration.Name, output.Name, "Vantor.StoreProbe.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"The store probe was not built at '{path}'.", path);
    }
}
