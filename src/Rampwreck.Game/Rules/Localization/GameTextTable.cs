namespace Rampwreck.Game;

/// <summary>The game's texts by key.</summary>
public sealed class GameTextTable
{
    private readonly Dictionary<string, GameText> textsByKey = new(StringComparer.Ordinal);

    /// <exception cref="ArgumentException">Two texts share a key.</exception>
    public GameTextTable(IEnumerable<GameText> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (var text in texts)
        {
            if (!textsByKey.TryAdd(text.Key, text))
                throw new ArgumentException($"The game's texts hold the key \"{text.Key}\" twice.", nameof(texts));
        }
    }

    public IReadOnlyCollection<GameText> Texts => textsByKey.Values;

    /// <summary>The text with <paramref name="key"/> (compared ordinally), or null.</summary>
    public GameText? this[string key] => textsByKey.GetValueOrDefault(key);
}
