using Tessal.Modules;

namespace Tessal.Tests.Ads;

/// <summary>A device clock the test moves by hand, for cool-downs measured in minutes.</summary>
public sealed class ManualDateTime : IDateTimeState
{
    public DateTime CurrentDate { get; private set; } = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);

    public HolidayType CurrentHoliday => HolidayType.None;

    public void Advance(double seconds) => CurrentDate = CurrentDate.AddSeconds(seconds);
}
