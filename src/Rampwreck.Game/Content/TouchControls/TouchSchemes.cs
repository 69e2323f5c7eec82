namespace Rampwreck.Game;

/// <summary>The touch driving schemes of the mobile player template, in the order the scheme button goes through them.</summary>
public static class TouchSchemes
{
    public const int Buttons = 0;
    public const int SteeringWheel = 1;
    public const int Tilt = 2;

    /// <summary>The schemes' object names, which the scheme button shows, by index.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Buttons", "Steering wheel", "Tilt"];
}
