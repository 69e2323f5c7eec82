namespace Tessal.Modules;

/// <summary>The device's date and the holiday it falls on.</summary>
public interface IDateTimeState
{
    /// <summary>The device's current local date and time.</summary>
    DateTime CurrentDate { get; }

    HolidayType CurrentHoliday { get; }
}
