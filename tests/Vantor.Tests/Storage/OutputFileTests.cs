/*
 * Calls OutputFile.WriteAll on real paths and checks either the bytes on disk or the error. Each
 * test gets its own temporary directory, which Dispose removes. The failing targets use a device
 * file, a directory and a path beneath a plain file.
 */
namespace Vantor.Tests.Storage;

/// <summary>An output file is written whole or the write fails with one line naming it.</summary>
public sealed class OutputFileTests : IDisposable
{
    /// <summary>
    /// Multiplying by 7 and keeping the low byte gives 0, 7, 14 and so on, wrapping at index 37
    /// (259 becomes 3), so neighbouring bytes differ and misplaced data shows.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 10_000).Select(i => (byte)(i * 7))];

    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void The_content_lands_whole_in_a_folder_made_for_it_and_replaces_a_longer_file()
    {
        var path = Path.Combine(directory.Path, "a", "b", "out.bin");
        // Leaves 20,000 bytes behind, so a write that failed to shorten the file would keep a
        // tail.
        OutputFile.WriteAll(path, new byte[Content.Length * 2]);

        OutputFile.WriteAll(path, Content);

        Assert.Equal(Content, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_device_that_keeps_nothing_takes_the_content() => OutputFile.WriteAll("/dev/null", Content);

    [Theory]
    [InlineData("full device")]
    [InlineData("directory")]
    [InlineData("below a file")]
    public void A_target_that_cannot_hold_the_content_fails_with_one_line_naming_it(string target)
    {
        var path = target switch
        {
            "full device" => "/dev/full",
            "directory" => directory.Path,
            _ => Path.Combine(CreatedFile("plain"), "out.bin"),
        };

        var error = Assert.ThrowsAny<IOException>(() => OutputFile.WriteAll(path, Content));

        Assert.StartsWith($"Cannot write '{path}': ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    public void Dispose() => directory.Dispose();

    private string CreatedFile(string name)
    {
        File.WriteAllText(directory.File(name), "x");
        return directory.File(name);
    }
}
