namespace Rampwreck.Game;

/// <summary>The languages the game's texts are written in; a language is chosen by its name ("English", "Russian").</summary>
public enum GameLanguage
{
    English,
    Russian,
}
