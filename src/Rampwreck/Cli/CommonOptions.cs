using System.CommandLine;
using Rampwreck.Game;

namespace Rampwreck.Cli;

/// <summary>The options several commands share, built in one place so they parse and read the same everywhere.</summary>
public static class CommonOptions
{
    /// <summary>A <c>WxH</c> pixel size; a malformed value is a parse error (exit code 2).</summary>
    public static Option<PixelSize> Size(string name, string description) => new(name)
    {
        Description = description + " Written WIDTHxHEIGHT.",
        HelpName = "WxH",
        DefaultValueFactory = _ => PixelSize.Default,
        CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
            if (PixelSize.TryParse(text, out var size, out var problem))
                return size;
            result.AddError($"{name}: {problem}");
            return default;
        },
    };

    /// <summary>The scene to run; checked against the registered scenes once the runtime exists.</summary>
    public static Option<string> Scene() => new("--scene")
    {
        Description = "Name of the scene to run.",
        HelpName = "NAME",
        DefaultValueFactory = _ => ShowcaseScenes.DefaultScene,
    };

    /// <summary>A number of frames to run, at least one.</summary>
    public static Option<int> Frames(int defaultFrames) => new("--frames")
    {
        Description = "Frames to run.",
        HelpName = "N",
        DefaultValueFactory = _ => defaultFrames,
        Validators =
        {
            result =>
            {
                if (result.GetValueOrDefault<int>() < 1)
                    result.AddError($"--frames must be at least 1 (got {result.GetValueOrDefault<int>()}).");
            },
        },
    };
}
