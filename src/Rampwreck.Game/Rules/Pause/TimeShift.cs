namespace Rampwreck.Game;

/// <summary>Slow motion: the T key or the on-screen button switches between a time scale of 0.3 (green mark) and 1 (red).</summary>
public sealed class TimeShift : Script
{
    public const float SlowTimeScale = 0.3f;

    public static readonly Color OnColor = new(0f, 1f, 0f, 1f);
    public static readonly Color OffColor = new(1f, 0f, 0f, 1f);

    public bool isTimeshift;

    public Image? TimeShiftImage;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.T))
            TimeShiftSet();
    }

    public void TimeShiftSet()
    {
        isTimeshift = !isTimeshift;
        if (TimeShiftImage.Alive())
            TimeShiftImage.color = isTimeshift ? OnColor : OffColor;
        Time.timeScale = isTimeshift ? SlowTimeScale : 1f;
    }
}
