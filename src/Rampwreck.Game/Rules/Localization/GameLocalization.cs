namespace Rampwreck.Game;

/// <summary>
/// The game's texts in the current language. Each runtime has its own: the language chosen at boot holds across its
/// scene loads, and a key the table lacks is shown as itself, with one warning per key.
/// </summary>
public sealed class GameLocalization
{
    private static readonly RuntimeSlot<GameLocalization> slot = new();

    private readonly GameTextTable table;
    private readonly HashSet<string> reportedMissingKeys = new(StringComparer.Ordinal);

    public GameLocalization(GameTextTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        this.table = table;
    }

    /// <summary>The localisation of the current runtime, made with the game's own texts on first use.</summary>
    public static GameLocalization Current => slot.Value ??= new GameLocalization(GameTexts.Create());

    /// <summary>The language the texts are given in; English until one is chosen.</summary>
    public GameLanguage Language { get; private set; } = GameLanguage.English;

    /// <summary>
    /// The current language by name ("English", "Russian"). A name the game does not speak is a warning in the log
    /// and keeps the language as it was.
    /// </summary>
    public string CurrentLanguage
    {
        get => Language.ToString();
        set
        {
            if (Enum.GetNames<GameLanguage>().Contains(value, StringComparer.Ordinal))
                Language = Enum.Parse<GameLanguage>(value);
            else
                Debug.LogWarning($"GameLocalization: the game has no texts in \"{value}\"; they stay in {Language}.");
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself when the table has none.</summary>
    public string Text(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (table[key] is { } text)
            return text[Language];
        if (reportedMissingKeys.Add(key))
            Debug.LogWarning($"GameLocalization: no text has the key \"{key}\"; the key is shown instead.");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> in the current runtime's language.</summary>
    public static string Get(string key) => Current.Text(key);
}
