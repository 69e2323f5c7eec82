/*
 * Holds no time values of its own, so each read asks the injected part at that moment and two
 * reads of CurrentDate can differ.
 */
namespace Tessal.Modules;

/// <summary>The time service, each operation forwarded to the part built for it.</summary>
public sealed class TimeFacade : ITime
{
    private readonly ITimeScaleState timeScale;
    private readonly IDateTimeState dateTime;

    public TimeFacade(ITimeScaleState timeScale, IDateTimeState dateTime)
    {
        ArgumentNullException.ThrowIfNull(timeScale);
        ArgumentNullException.ThrowIfNull(dateTime);
        this.timeScale = timeScale;
        this.dateTime = dateTime;
    }

    public float Scale
    {
        get => timeScale.Scale;
        // With VantorEngineTimeScale behind it, each assignment publishes a TimeMasterEvent, even
        // for an unchanged value.
        set => timeScale.Scale = value;
    }

    public DateTime CurrentDate => dateTime.CurrentDate;

    public HolidayType CurrentHoliday => dateTime.CurrentHoliday;
}
