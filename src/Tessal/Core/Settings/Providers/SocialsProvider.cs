namespace Tessal.Core;

/// <summary>Which platform serves the social features.</summary>
public enum SocialsProvider
{
    None = 0,
    YandexGames = 1,
    VKontakte = 2,
}
