namespace Tessal.Core;

/// <summary>Where saved data is kept.</summary>
public enum PrefsProvider
{
    VantorEngine = 0,
    YandexGames = 1,
    VKontakte = 2,
    CrazyGames = 3,
}
