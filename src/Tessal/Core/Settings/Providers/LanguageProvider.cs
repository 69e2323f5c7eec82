namespace Tessal.Core;

/// <summary>Which source decides the SDK's language.</summary>
public enum LanguageProvider
{
    VantorEngine = 0,
    YandexGames = 1,
    VKontakte = 2,
}
