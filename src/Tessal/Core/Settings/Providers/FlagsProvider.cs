namespace Tessal.Core;

/// <summary>Which platform serves remote feature flags.</summary>
public enum FlagsProvider
{
    None = 0,
    YandexGames = 1,
}
