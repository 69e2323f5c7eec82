namespace Tessal.Modules;

/// <summary>The device clock; this build celebrates no holiday.</summary>
public sealed class VantorEngineDateTime : IDateTimeState
{
    public DateTime CurrentDate => DateTime.Now;

    public HolidayType CurrentHoliday => HolidayType.None;
}
