namespace Vantor.Tests.Storage;

/// <summary>A test of file permissions; skipped, with the reason, for root, whom no file mode stops.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (Environment.IsPrivilegedProcess)
            Skip = "Runs as root, who may read any file; the link to a file nobody may read tests the refused read for root.";
    }
}
