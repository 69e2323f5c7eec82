namespace Rampwreck.Vehicles;

/// <summary>The group a lamp belongs to, and what a lighting switch addresses.</summary>
public enum CarLightType
{
    /// <summary>Headlights and the tail lamps that come on with them.</summary>
    Main = 0,
    Brake = 1,
    TurnLeft = 2,
    TurnRight = 3,
    Reverse = 4,

    /// <summary>Hazard lights: both indicator sides together. No lamp belongs to it.</summary>
    Alarm = 5,
}
