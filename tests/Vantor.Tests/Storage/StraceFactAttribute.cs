namespace Vantor.Tests.Storage;

/// <summary>A test that watches a probe's system calls; skipped, with the reason, where strace is not installed.</summary>
public sealed class StraceFactAttribute : FactAttribute
{
    public StraceFactAttribute()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        if (!path.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, "strace"))))
            Skip = "strace is not installed: apt-get install -y strace.";
    }
}
