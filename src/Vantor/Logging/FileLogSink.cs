using System.Text;

namespace Vantor;

/// <summary>
/// Appends lines to a log file, flushed per line so the tail survives a crash. A write that fails (full disk)
/// is reported once on standard error and never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private bool writeFailureReported;

    /// <exception cref="IOException">The file cannot be opened for appending; the message names it.</exception>
    public FileLogSink(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot open log file '{Path}': {error.Message}", error);
        }
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        try
        {
            writer.WriteLine(LogLine.Format(entry));
        }
        catch (IOException error)
        {
            if (writeFailureReported)
                return;
            writeFailureReported = true;
            Console.Error.WriteLine($"Writing to log file '{Path}' failed: {error.Message}");
        }
    }

    public void Dispose() => writer.Dispose();
}
