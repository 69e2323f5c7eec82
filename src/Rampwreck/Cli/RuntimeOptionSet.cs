using System.CommandLine;

namespace Rampwreck.Cli;

/// <summary>
/// The options that shape a persistent runtime (<c>--data-dir</c>, <c>--mobile</c>, <c>--editor</c>), added to a
/// command and read back as a <see cref="RuntimeSetup"/> together with the command line's <c>--verbose</c>.
/// </summary>
public sealed class RuntimeOptionSet(Option<bool> verbose)
{
    private readonly Option<string?> dataDirectory = new("--data-dir")
    {
        Description = $"Directory of the preferences and the log file (default: $XDG_DATA_HOME/{GameFiles.DataFolder} or ~/.local/share/{GameFiles.DataFolder}).",
        HelpName = "DIR",
    };

    private readonly Option<bool> mobile = CommonOptions.Mobile();

    private readonly Option<bool> editor = new("--editor")
    {
        Description = "Run as inside the engine's editor, with its tools and mock services.",
    };

    public void AddTo(Command command)
    {
        command.Add(dataDirectory);
        command.Add(mobile);
        command.Add(editor);
    }

    /// <summary>The setup the parsed options ask for; the data directory defaults to the user's.</summary>
    public RuntimeSetup Read(ParseResult result) =>
        new(DataDirectories.Resolve(result.GetValue(dataDirectory), GameFiles.DataFolder), result.GetValue(mobile), result.GetValue(editor), Verbose: result.GetValue(verbose));
}
