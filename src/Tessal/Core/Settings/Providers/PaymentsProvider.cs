namespace Tessal.Core;

/// <summary>Which store serves the payments module.</summary>
public enum PaymentsProvider
{
    None = 0,
    YandexGames = 1,
    VKontakte = 2,
    RuStore = 3,
    XSolla = 4,
    YooMoney = 5,
}
