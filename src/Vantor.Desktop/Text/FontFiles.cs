using System.Diagnostics;

namespace Vantor.Desktop;

/// <summary>Finds TrueType files on the system: a few well-known places first, then fontconfig when it is installed.</summary>
internal static class FontFiles
{
    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>The places looked at for the default face, for the log line when none is there.</summary>
    public static string DefaultSearchDescription => string.Join(", ", RegularCandidates) + ", fc-match sans-serif";

    /// <summary>A sans-serif face with Latin and Cyrillic glyphs, or null when the system has none.</summary>
    public static string? FindDefault(bool bold) =>
        (bold ? BoldCandidates : RegularCandidates).FirstOrDefault(File.Exists) ?? Match(bold ? "sans-serif:bold" : "sans-serif");

    /// <summary>A face by family name (or a file path), or null when neither the file nor the family is found.</summary>
    public static string? Find(string name, bool bold)
    {
        if (File.Exists(name))
            return name;
        return Match(bold ? $"{name}:bold" : name, requireFamily: name);
    }

    /// <summary>Asks fontconfig; with <paramref name="requireFamily"/> a substitute of another family does not count.</summary>
    private static string? Match(string pattern, string? requireFamily = null)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["--format=%{file}\n%{family}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var lines = output.Split('\n');
            if (process.ExitCode != 0 || lines.Length < 2 || !File.Exists(lines[0]))
                return null;
            if (requireFamily is not null && !lines[1].Split(',').Any(family => family.Trim().Equals(requireFamily, StringComparison.OrdinalIgnoreCase)))
                return null;
            return lines[0].EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || lines[0].EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ? lines[0] : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
