using System.CommandLine;

namespace Rampwreck.Cli;

/// <summary>
/// The options that shape a persistent runtime (<c>--data-dir</c>, <c>--mobile</c>, <c>--editor</c>), added to a
/// command and read back as a <see cref="RuntimeSetup"/> together with the command line's <c>--verbose</c>.
/// </summary>
public sealed class RuntimeOptionSet
{
    private readonly Option<bool> verbose;
    private readonly bool userFolderByDefault;
    private readonly Option<string?> dataDirectory;

    private readonly Option<bool> mobile;

    private readonly Option<bool> editor = new("--editor")
    {
        Description = "Run as inside the engine's editor, with its tools and mock services.",
    };

    private RuntimeOptionSet(Option<bool> verbose, bool userFolderByDefault, string? mobileDescription)
    {
        this.verbose = verbose;
        this.userFolderByDefault = userFolderByDefault;
        mobile = mobileDescription is null ? CommonOptions.Mobile() : CommonOptions.Mobile(mobileDescription);
        var fallback = userFolderByDefault
            ? $"$XDG_DATA_HOME/{GameFiles.DataFolder} or ~/.local/share/{GameFiles.DataFolder}"
            : "none: preferences stay in memory and the log goes to the console only";
        dataDirectory = new Option<string?>("--data-dir")
        {
            Description = $"Directory of the preferences and the log file (default: {fallback}).",
            HelpName = "DIR",
        };
    }

    /// <summary>For playing: without <c>--data-dir</c> the player's progress lives in the user's data folder.</summary>
    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static RuntimeOptionSet ForPlay(Option<bool> verbose) => new(verbose, userFolderByDefault: true, mobileDescription: null);

    /// <summary>
    /// For screenshots, benchmarks and simulations: without <c>--data-dir</c> the saved data stays in memory, so a
    /// test or a measurement never touches the player's own progress.
    /// </summary>
    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    /// <param name="mobileDescription">What <c>--mobile</c> does in this command, when it does more than the game's phone mode.</param>
    public static RuntimeOptionSet ForTools(Option<bool> verbose, string? mobileDescription = null) => new(verbose, userFolderByDefault: false, mobileDescription);

    public void AddTo(Command command)
    {
        command.Add(dataDirectory);
        command.Add(mobile);
        command.Add(editor);
    }

    /// <summary>The setup the parsed options ask for.</summary>
    public RuntimeSetup Read(ParseResult result) =>
        new(DataDirectory(result.GetValue(dataDirectory)), result.GetValue(mobile), result.GetValue(editor), Verbose: result.GetValue(verbose));

    private string? DataDirectory(string? given) =>
        userFolderByDefault || !string.IsNullOrWhiteSpace(given) ? DataDirectories.Resolve(given, GameFiles.DataFolder) : null;
}
