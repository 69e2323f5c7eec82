namespace Tessal.Core;

/// <summary>Which platform is told when gameplay starts and stops.</summary>
public enum GameplayReporterProvider
{
    None = 0,
    CrazyGames = 1,
    Poki = 2,
    YandexGames = 3,
}
