using System.Globalization;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>Shows a body's speed in km/h in both languages and as a bar; the labels change only when the shown number does.</summary>
public sealed class SpeedReadout : Script
{
    private const float KilometresPerHourPerMetrePerSecond = 3.6f;

    /// <summary>km/h of a full bar.</summary>
    private const float FullBar = 60f;

    public Rigidbody? body;
    public Text? english;
    public Text? russian;
    public Image? bar;
    public HudTexts? texts;

    private int shown = -1;

    protected override void Update()
    {
        if (body is not { IsDestroyed: false } moving || texts is null)
            return;
        var kmh = moving.velocity.Length() * KilometresPerHourPerMetrePerSecond;
        if (bar is { IsDestroyed: false } gauge)
            gauge.fillAmount = kmh / FullBar;
        var rounded = (int)MathF.Round(kmh);
        if (rounded == shown)
            return;
        shown = rounded;
        if (english is { IsDestroyed: false } englishLine)
            englishLine.text = string.Format(CultureInfo.InvariantCulture, texts.SpeedEnglish, rounded);
        if (russian is { IsDestroyed: false } russianLine)
            russianLine.text = string.Format(CultureInfo.InvariantCulture, texts.SpeedRussian, rounded);
    }
}
