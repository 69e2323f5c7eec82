namespace Tessal.Modules;

/// <summary>A holiday the game may dress up for.</summary>
public enum HolidayType
{
    None,
    NewYear,
    Halloween,
    Easter,
}
