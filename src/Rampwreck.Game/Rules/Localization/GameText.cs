namespace Rampwreck.Game;

/// <summary>One text the game shows, found by <see cref="Key"/>, in every language it speaks.</summary>
public sealed record GameText(string Key, string English, string Russian)
{
    public string this[GameLanguage language] => language == GameLanguage.Russian ? Russian : English;
}
