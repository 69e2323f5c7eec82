namespace Tessal.Modules;

/// <summary>The device clock; this build celebrates no holiday.</summary>
public sealed class VantorEngineDateTime : IDateTimeState
{
    private readonly TimeProvider clock;

    public VantorEngineDateTime()
        : this(TimeProvider.System)
    {
    }

    /// <param name="clock">The clock read for the local date and time.</param>
    public VantorEngineDateTime(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    public DateTime CurrentDate => clock.GetUtcNow().LocalDateTime;

    public HolidayType CurrentHoliday => HolidayType.None;
}
