using System.Globalization;

namespace Vantor;

/// <summary>The one text form of a log entry, shared by the console and the log file: plain text, without editor markup.</summary>
internal static class LogLine
{
    public static string Format(LogEntry entry) =>
        string.Create(CultureInfo.InvariantCulture, $"{entry.Time:yyyy-MM-ddTHH:mm:ss.fffZ} [{entry.Type}] {RichTextMarkup.Strip(entry.Message)}");
}
