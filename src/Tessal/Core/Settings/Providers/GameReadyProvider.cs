namespace Tessal.Core;

/// <summary>Which platform is told that the game is ready.</summary>
public enum GameReadyProvider
{
    None = 0,
    Poki = 1,
    YandexGames = 2,
}
