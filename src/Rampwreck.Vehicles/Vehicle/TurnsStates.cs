namespace Rampwreck.Vehicles;

/// <summary>Which indicators blink.</summary>
public enum TurnsStates
{
    Off = 0,
    Left = 1,
    Right = 2,

    /// <summary>Hazard lights: both sides blink.</summary>
    Alarm = 3,
}
