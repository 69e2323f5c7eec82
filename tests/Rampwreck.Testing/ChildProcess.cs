using System.Diagnostics;

namespace Rampwreck.Testing;

/// <summary>
/// How a test starts a program of this repository as a child process: the program's build beside the running test
/// project (a build-only project reference builds it with the same configuration and target framework), run by the
/// same dotnet host, with its standard output redirected and a <see cref="PrivateHome"/>.
/// </summary>
public static class ChildProcess
{
    /// <param name="project">The program's project folder from the repository root, for example "src/Rampwreck".</param>
    /// <param name="assemblyName">The program's assembly, without ".dll".</param>
    /// <param name="home">The child's home directory; created when missing.</param>
    public static ProcessStartInfo StartInfo(string project, string assemblyName, string home, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AssemblyPath(project, assemblyName));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        PrivateHome.Apply(start, home);
        return start;
    }

    // …/tests/<test project>/bin/<configuration>/<framework>/ → …/<project>/bin/<configuration>/<framework>/<assembly>.dll
    private static string AssemblyPath(string project, string assemblyName)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent ?? throw NotInBuildOutput(output);
        var repository = configuration.Parent?.Parent?.Parent?.Parent ?? throw NotInBuildOutput(output);
        var path = Path.Combine(repository.FullName, project, "bin", configuration.Name, output.Name, assemblyName + ".dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"{assemblyName} was not built at '{path}'.", path);
    }

    private static DirectoryNotFoundException NotInBuildOutput(DirectoryInfo output) =>
        new($"The tests do not run from a build output folder (…/tests/<project>/bin/<configuration>/<framework>): '{output.FullName}'.");
}
