namespace Rampwreck.Game;

/// <summary>
/// A clock in the level: today at <see cref="startHour"/>:<see cref="startMinute"/> when it starts, running with
/// game time, shown as "HH:mm" on the first text among its children.
/// </summary>
public sealed class TimeDisplay : Script
{
    public const string MissingTextMessage = "TimeDisplay script cannot find a Text component.";

    public int startHour;
    public int startMinute;

    public Text? timeText;

    public TimeSpan startTimeSpan;
    public DateTime startTime;

    private float startedAt;
    private long shownMinute = long.MinValue;

    protected override void Start()
    {
        timeText = GetComponentInChildren<Text>();
        if (!timeText.Alive())
        {
            Debug.LogError(MissingTextMessage);
            return;
        }
        startTimeSpan = new TimeSpan(startHour, startMinute, 0);
        startTime = DateTime.Today + startTimeSpan;
        startedAt = Time.time;
    }

    protected override void Update()
    {
        if (!timeText.Alive())
            return;
        var now = startTime.AddSeconds(Time.time - startedAt);
        // The text changes once a minute; building it only then keeps the frames free of allocations.
        long minute = now.Ticks / TimeSpan.TicksPerMinute;
        if (minute == shownMinute)
            return;
        shownMinute = minute;
        timeText.text = now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
    }
}
